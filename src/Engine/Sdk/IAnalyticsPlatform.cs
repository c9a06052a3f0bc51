namespace TileTrio.Engine.Sdk;

/// <summary>
/// The analytics and push-message service. Its tasks may complete on worker threads: continue them with
/// <see cref="SdkTasks.ContinueOnMainThread(Task, Action{Task})"/> before touching game state.
/// </summary>
public interface IAnalyticsPlatform
{
    /// <summary>Checks (and where it can, repairs) what the service needs on this machine.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Turns sending of events on or off.</summary>
    void SetAnalyticsCollectionEnabled(bool enabled);

    /// <summary>Logs an event without parameters.</summary>
    void LogEvent(string name);
    /// <summary>Logs an event with one number.</summary>
    void LogEvent(string name, string parameterName, long value);
    /// <summary>Logs an event with one text.</summary>
    void LogEvent(string name, string parameterName, string value);

    /// <summary>Raised where the service delivers a push message (any thread).</summary>
    event EventHandler<MessageReceivedEventArgs>? MessageReceived;

    /// <summary>Raised where the service delivers a new or renewed registration token (any thread).</summary>
    event EventHandler<TokenReceivedEventArgs>? TokenReceived;

    /// <summary>Asks the player for the permission to show notifications.</summary>
    Task RequestPermissionAsync();
}
