namespace TileTrio.Engine.Sdk;

/// <summary>The social network's app SDK: started once, then told of each activation of the app.</summary>
public interface ISocialPlatform
{
    bool IsInitialized { get; }

    void Init();

    void ActivateApp();
}
