using TileTrio.Engine;

namespace TileTrio;

public sealed class SettingPopup : Behaviour
{
    public static SettingPopup? instance;

    protected override void Awake() => instance = this;

    public void OpenSettingPopup() => sceneObject.SetActive(true);
}
