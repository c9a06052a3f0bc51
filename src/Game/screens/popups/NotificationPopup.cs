using TileTrio.Engine;

namespace TileTrio;

/// <summary>Short toast messages ("Buy Success!", "Not enough Coin!"…): each call rises and fades a toast of its own.</summary>
public sealed class NotificationPopup : Behaviour
{
    public static NotificationPopup? instance { get => _instance.value; set => _instance.value = value; }

    // One per world, so two games side by side never share it.
    private static readonly WorldLocal<NotificationPopup?> _instance = new((NotificationPopup?)null);

    public Template<ItemNotification> itemNotificationPrefab = null!;

    protected override void Awake() => instance = this;

    // A save problem found at load or on the screen before is told on the first screen that can show it.
    protected override void Start() => Config.TellSaveProblem();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void AddNotification(string? content) => AddNotification(content, 0f);

    /// <summary>A toast that stays <paramref name="holdSeconds"/> longer before it rises and fades, for a message with a reason to read.</summary>
    public void AddNotification(string? content, float holdSeconds)
    {
        SoundManager.instance?.PlaySound_Notification();
        var item = itemNotificationPrefab.Instantiate(transform);
        item.ShowNotification(content ?? "", holdSeconds);
    }
}
