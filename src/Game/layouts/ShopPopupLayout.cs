using TileTrio.Engine;

namespace TileTrio;

public static class ShopPopupLayout
{
    public static ShopPopup2 Build(Transform parent)
    {
        var root = new SceneObject("ShopPopup2", parent, ui: true);
        var popup = root.AddComponent<ShopPopup2>();
        root.SetActive(false);
        return popup;
    }
}
