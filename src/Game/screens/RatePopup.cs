using TileTrio.Engine;

namespace TileTrio;

public sealed class RatePopup : Behaviour
{
    public static RatePopup? instance;

    protected override void Awake() => instance = this;

    public void OpenRatePopup() => sceneObject.SetActive(true);
}
