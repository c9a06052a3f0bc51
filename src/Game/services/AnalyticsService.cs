using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio;

/// <summary>
/// Starts the analytics and push-message service, lets the loading screen go on once it is ready, records the
/// game's events and logs push traffic. Nothing is recorded until the service has started.
/// </summary>
public sealed partial class AnalyticsService : Behaviour
{
    public const string POWERUP_UNDO = "Undo";
    public const string POWERUP_HINT = "Hint";
    public const string POWERUP_SHUFFLE = "Shuffle";

    /// <summary>Level events above this level carry how far above it they are, as "Plus".</summary>
    private const int LEVEL_PLUS_FROM = 380;

    public static AnalyticsService? instance { get => _instance.value; set => _instance.value = value; }

    // One per world, so two games side by side never share it.
    private static readonly WorldLocal<AnalyticsService?> _instance = new((AnalyticsService?)null);

    public bool analyticsInitialized;

    private IAnalyticsPlatform _platform = null!;

    protected override void Awake()
    {
        if (instance != null && !instance.sceneObject.isDestroyed) return;
        instance = this;
        SceneObject.DontDestroyOnLoad(sceneObject);
        _platform = SdkServices.analytics;
    }

    // Only the copy in charge talks to the service: a second one would subscribe to push traffic twice.
    protected override void Start()
    {
        if (instance != this) return;
        _platform.CheckAndFixDependenciesAsync().ContinueOnMainThread(OnDependenciesChecked);
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        if (analyticsInitialized)
        {
            _platform.MessageReceived -= OnMessageReceived;
            _platform.TokenReceived -= OnTokenReceived;
        }
        instance = null;
    }

    private void OnDependenciesChecked(Task<DependencyStatus> task)
    {
        if (instance != this) return;
        var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
        if (status == DependencyStatus.Available)
        {
            InitializeAnalytics();
            return;
        }
        Log.Error("Could not resolve all analytics dependencies: " + status);
    }

    private void InitializeAnalytics()
    {
        Log.Debug("Enabling data collection.");
        _platform.SetAnalyticsCollectionEnabled(true);
        analyticsInitialized = true;
        _platform.MessageReceived += OnMessageReceived;
        _platform.TokenReceived += OnTokenReceived;
        Log.Debug("Messaging initialized.");
        _platform.RequestPermissionAsync().ContinueOnMainThread(task => LogTaskCompletion(task, "RequestPermissionAsync"));
        // A ready service lets the loading screen go on before its own time runs out.
        var loading = LoadSceneManager.instance;
        if (loading != null && loading.isActiveAndEnabled) loading.LoadMenuScene();
    }

    /// <summary>Logs how an SDK task ended; true only when it completed.</summary>
    public bool LogTaskCompletion(Task task, string operation)
    {
        if (task.IsCanceled)
        {
            Log.Debug(operation + " canceled.");
            return false;
        }
        if (task.IsFaulted)
        {
            Log.Debug(operation + " encounted an error.");
            foreach (var exception in task.Exception!.Flatten().InnerExceptions)
            {
                var prefix = exception is SdkException sdk ? $"Error.{sdk.errorCode}: " : "";
                Log.Debug(prefix + exception.Message);
            }
            return false;
        }
        if (task.IsCompleted)
        {
            Log.Debug(operation + " completed");
            return true;
        }
        return false;
    }
}
