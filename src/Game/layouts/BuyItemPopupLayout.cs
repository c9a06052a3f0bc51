using TileTrio.Engine;

namespace TileTrio;

public static class BuyItemPopupLayout
{
    public static BuyItemPopup Build(Transform parent)
    {
        var root = new SceneObject("BuyItemPopup", parent, ui: true);
        var popup = root.AddComponent<BuyItemPopup>();
        root.SetActive(false);
        return popup;
    }
}
