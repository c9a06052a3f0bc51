namespace TileTrio.Engine.Sdk;

/// <summary>A social SDK that only records, in the log, that it was started and that the app was activated.</summary>
public sealed class LocalSocialPlatform : ISocialPlatform
{
    public bool IsInitialized { get; private set; }

    public int activationCount { get; private set; }

    public void Init()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Log.Debug("Social SDK initialised.");
    }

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
