using TileTrio.Engine;

namespace TileTrio;

public static class SettingPopupLayout
{
    public static SettingPopup Build(Transform parent)
    {
        var root = new SceneObject("SettingPopup", parent, ui: true);
        var popup = root.AddComponent<SettingPopup>();
        root.SetActive(false);
        return popup;
    }
}
