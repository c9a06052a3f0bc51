using TileTrio.Engine;

namespace TileTrio;

public static class ChestPopupLayout
{
    public static ChestPopup Build(Transform parent)
    {
        var root = new SceneObject("ChestPopup", parent, ui: true);
        var popup = root.AddComponent<ChestPopup>();
        root.SetActive(false);
        return popup;
    }
}
