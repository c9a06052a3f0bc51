using TileTrio.Engine;

namespace TileTrio;

/// <summary>Short toast messages ("Buy Success!", "Not enough Coin!"…): each call rises and fades a toast of its own.</summary>
public sealed class NotificationPopup : Behaviour
{
    public static NotificationPopup? instance;

    public Template<ItemNotification> itemNotificationPrefab = null!;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void AddNotification(string? content)
    {
        SoundManager.instance?.PlaySound_Notification();
        var item = itemNotificationPrefab.Instantiate(transform);
        item.ShowNotification(content ?? "");
    }
}
