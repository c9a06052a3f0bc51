using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// Shows a linked object exactly while this one is shown (a world overlay and its on-screen caption), and dims
/// screen groups meanwhile, so the screen fades with the world behind the overlay.
/// </summary>
public sealed class LinkedActive : Behaviour
{
    public SceneObject? linked;
    public List<CanvasGroup> dimmed = new();
    public float dimmedAlpha = 0.3f;

    protected override void OnEnable()
    {
        linked?.SetActive(true);
        SetAlpha(dimmedAlpha);
    }

    protected override void OnDisable()
    {
        linked?.SetActive(false);
        SetAlpha(1f);
    }

    private void SetAlpha(float alpha)
    {
        for (int i = 0; i < dimmed.Count; i++) dimmed[i].alpha = alpha;
    }
}
