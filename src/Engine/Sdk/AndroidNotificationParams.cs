namespace TileTrio.Engine.Sdk;

/// <summary>Notification settings that only Android devices use.</summary>
public sealed class AndroidNotificationParams
{
    public string channelId = "";
}
