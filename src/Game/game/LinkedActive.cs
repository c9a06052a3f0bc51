using TileTrio.Engine;

namespace TileTrio;

/// <summary>Shows a linked object exactly while this one is shown (a world overlay and its on-screen caption).</summary>
public sealed class LinkedActive : Behaviour
{
    public SceneObject? linked;

    protected override void OnEnable() => linked?.SetActive(true);

    protected override void OnDisable() => linked?.SetActive(false);
}
