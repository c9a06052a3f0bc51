using TileTrio.Engine;

namespace TileTrio;

public static class FreeItemPopupLayout
{
    public static FreeItemPopup Build(Transform parent)
    {
        var root = new SceneObject("FreeItemPopup", parent, ui: true);
        var popup = root.AddComponent<FreeItemPopup>();
        root.SetActive(false);
        return popup;
    }
}
