namespace TileTrio.Engine.Sdk;

/// <summary>
/// The analytics and push-message service. Its tasks may complete on worker threads: continue them with
/// <see cref="SdkTasks.ContinueOnMainThread(Task, Action{Task})"/> before touching game state.
/// </summary>
public interface IAnalyticsPlatform
{
    /// <summary>Checks (and where it can, repairs) what the service needs on this machine.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void SetAnalyticsCollectionEnabled(bool enabled);

    void LogEvent(string name);
    void LogEvent(string name, string parameterName, long value);
    void LogEvent(string name, string parameterName, string value);

    /// <summary>Raised where the service delivers a push message (any thread).</summary>
    event EventHandler<MessageReceivedEventArgs>? MessageReceived;

    /// <summary>Raised where the service delivers a new or renewed registration token (any thread).</summary>
    event EventHandler<TokenReceivedEventArgs>? TokenReceived;

    /// <summary>Asks the player for the permission to show notifications.</summary>
    Task RequestPermissionAsync();
}
