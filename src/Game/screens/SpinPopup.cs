using TileTrio.Engine;

namespace TileTrio;

public sealed class SpinPopup : Behaviour
{
    public static SpinPopup? instance;

    protected override void Awake() => instance = this;

    public void OpenSpinPopup() => sceneObject.SetActive(true);
}
