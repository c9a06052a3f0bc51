using TileTrio.Engine;

namespace TileTrio;

public static class SpinPopupLayout
{
    public static SpinPopup Build(Transform parent)
    {
        var root = new SceneObject("SpinPopup", parent, ui: true);
        var popup = root.AddComponent<SpinPopup>();
        root.SetActive(false);
        return popup;
    }
}
