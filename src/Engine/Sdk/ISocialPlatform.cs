namespace TileTrio.Engine.Sdk;

/// <summary>The social network's app SDK: started once, then told of each activation of the app.</summary>
public interface ISocialPlatform
{
    /// <summary>True once <see cref="Init"/> has run.</summary>
    bool IsInitialized { get; }

    /// <summary>Starts the social SDK.</summary>
    void Init();

    /// <summary>Reports that the app was opened.</summary>
    void ActivateApp();
}
