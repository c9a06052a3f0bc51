using TileTrio.Engine;

namespace TileTrio;

public static class RatePopupLayout
{
    public static RatePopup Build(Transform parent)
    {
        var root = new SceneObject("RatePopup", parent, ui: true);
        var popup = root.AddComponent<RatePopup>();
        root.SetActive(false);
        return popup;
    }
}
