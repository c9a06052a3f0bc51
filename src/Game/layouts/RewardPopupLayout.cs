using TileTrio.Engine;

namespace TileTrio;

public static class RewardPopupLayout
{
    public static RewardPopup Build(Transform parent)
    {
        var root = new SceneObject("RewardPopup", parent, ui: true);
        var popup = root.AddComponent<RewardPopup>();
        root.SetActive(false);
        return popup;
    }
}
