namespace TileTrio.Engine.Sdk;

/// <summary>A social SDK that only records, in the log, that it was started and that the app was activated.</summary>
public sealed class LocalSocialPlatform : ISocialPlatform
{
    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }

    /// <summary>How often the app was reported opened.</summary>
    public int activationCount { get; private set; }

    /// <inheritdoc/>
    public void Init()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Log.Debug("Social SDK initialised.");
    }

    /// <inheritdoc/>
    public void ActivateApp()
    {
        if (!IsInitialized)
        {
            Log.Warning("Social SDK: an app activation was reported before Init; call Init first.");
            return;
        }
        activationCount++;
        Log.Debug("Social SDK: app activation reported.");
    }
}
