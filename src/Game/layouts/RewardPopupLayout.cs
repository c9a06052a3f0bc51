using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>The reward popup: the prize on turning light rays, "Collect" and "x2" by video.</summary>
public static class RewardPopupLayout
{
    private static readonly Vector2 PanelSize = new(900f, 900f);
    private static readonly Vector2 ButtonSize = new(360f, 140f);

    public static RewardPopup Build(Transform parent)
    {
        var reward = UiBuild.Popup<RewardPopup>(parent, PanelSize, "Reward!", out var parts);
        RewardPopup.instance = reward;
        var panel = parts.popup.transform;

        reward.objLight = UiBuild.LightRays(panel, new Vector2(0f, 60f), 720f).sceneObject;
        // The rays spin behind the prize only, never over the panel's edges.
        reward.objLight.transform.SetSiblingIndex(1);
        UiBuild.Label("TxtGot", panel, "You got", 54f, UiPalette.DeepBlue, UiBuild.Center, new Vector2(600f, 70f), new Vector2(0f, 260f));
        reward.contentReward = MetaBuild.RewardRow(panel, new Vector2(0f, 40f));
        reward.itemTemplates = MetaBuild.RewardItemTemplates();
        reward.btnClose = UiBuild.Button("BtnCollect", panel, "green", UiBuild.Center, ButtonSize, new Vector2(-200f, -300f), null, "Collect");
        reward.btnWatchAds = UiBuild.Button("BtnCollectX2", panel, "orange", UiBuild.Center, ButtonSize, new Vector2(200f, -300f), "ui/icon_video", "x2");
        return reward;
    }
}
