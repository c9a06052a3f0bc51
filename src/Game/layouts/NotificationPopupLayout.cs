using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>The toast layer: a node above the screen's centre that each toast is cloned under.</summary>
public static class NotificationPopupLayout
{
    public static readonly Vector2 ToastSize = new(860f, 130f);

    public static NotificationPopup Build(Transform parent)
    {
        var node = UiBuild.Node("NotificationPopup", parent, UiBuild.Center, ToastSize, new Vector2(0f, 260f));
        var popup = node.sceneObject.AddComponent<NotificationPopup>();
        popup.itemNotificationPrefab = new Template<ItemNotification>("ItemNotification", BuildToast);
        return popup;
    }

    private static ItemNotification BuildToast()
    {
        var root = new SceneObject("ItemNotification", ui: true);
        ((RectTransform)root.transform).Stretch();
        var item = root.AddComponent<ItemNotification>();
        item.bg = UiBuild.Image("Bg", root.transform, "ui/toast", UiBuild.Center, ToastSize, Vector2.Zero, UiPalette.Navy.WithAlpha(0.92f));
        item.txtContent = UiBuild.Label("TxtContent", item.bg.transform, "", 54f, Color.white, UiBuild.Center,
            ToastSize - new Vector2(60f, 20f), Vector2.Zero);
        return item;
    }
}
