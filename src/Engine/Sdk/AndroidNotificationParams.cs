namespace TileTrio.Engine.Sdk;

/// <summary>Notification settings that only Android devices use.</summary>
public sealed class AndroidNotificationParams
{
    /// <summary>The notification channel a message is shown in.</summary>
    public string channelId = "";
}
