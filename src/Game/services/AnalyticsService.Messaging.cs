using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio;

public sealed partial class AnalyticsService
{
    /// <summary>Push messages are only logged; they change nothing in the game.</summary>
    public void OnMessageReceived(object? sender, MessageReceivedEventArgs e)
    {
        var message = e.message;
        Log.Debug("Received a new message");
        var notification = message.notification;
        if (notification != null)
        {
            Log.Debug("title: " + notification.title);
            Log.Debug("body: " + notification.body);
            if (notification.android != null) Log.Debug("android channel_id: " + notification.android.channelId);
        }
        if (!string.IsNullOrEmpty(message.from)) Log.Debug("from: " + message.from);
        if (message.link != null) Log.Debug("link: " + message.link);
        if (message.data.Count == 0) return;
        Log.Debug("data:");
        foreach (var entry in message.data) Log.Debug("  " + entry.Key + ": " + entry.Value);
    }

    /// <summary>The token identifies the device, so only its arrival is logged, never its value.</summary>
    public void OnTokenReceived(object? sender, TokenReceivedEventArgs token) => Log.Debug("Received Registration Token: ");
}
