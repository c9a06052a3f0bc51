namespace TileTrio.Engine.Sdk;

/// <summary>How the local ad network answers, so every branch of the screens that use ads can be reached.</summary>
public enum LocalAdMode
{
    /// <summary>Ads load; a shown ad covers the screen until the player closes it (a video after its countdown).</summary>
    Fill,

    /// <summary>Ads load; a shown ad finishes at once, a video with its reward.</summary>
    InstantSuccess,

    /// <summary>Every load fails because the network has no ad to offer.</summary>
    NoFill,

    /// <summary>Every load fails with an error.</summary>
    LoadFailure,

    /// <summary>Ads load; a shown ad is closed at once, so a video grants nothing.</summary>
    EarlyClose,

    /// <summary>Ads load; a video fails to play when shown (interstitials open and close at once).</summary>
    ShowFailure,
}
