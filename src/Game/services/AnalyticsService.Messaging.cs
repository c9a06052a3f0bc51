using System.Text;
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
            Log.Debug("title: " + OneLine(notification.title));
            Log.Debug("body: " + OneLine(notification.body));
            if (notification.android != null) Log.Debug("android channel_id: " + OneLine(notification.android.channelId));
        }
        if (!string.IsNullOrEmpty(message.from)) Log.Debug("from: " + OneLine(message.from));
        if (message.link != null) Log.Debug("link: " + OneLine(message.link.ToString()));
        if (message.data.Count == 0) return;
        Log.Debug("data:");
        foreach (var entry in message.data) Log.Debug("  " + OneLine(entry.Key) + ": " + OneLine(entry.Value));
    }

    /// <summary>The token identifies the device, so only its arrival is logged, never its value.</summary>
    public void OnTokenReceived(object? sender, TokenReceivedEventArgs token) => Log.Debug("Received Registration Token: ");

    // A message comes from outside the game: a line break in it must not pass for a line of the game's own log.
    private static string OneLine(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        int i = 0;
        while (i < text.Length && !char.IsControl(text[i])) i++;
        if (i == text.Length) return text;
        var clean = new StringBuilder(text.Length + 8).Append(text, 0, i);
        for (; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n') clean.Append("\\n");
            else if (c == '\r') clean.Append("\\r");
            else if (c == '\t') clean.Append("\\t");
            else if (char.IsControl(c)) clean.Append("\\u").Append(((int)c).ToString("x4"));
            else clean.Append(c);
        }
        return clean.ToString();
    }
}
