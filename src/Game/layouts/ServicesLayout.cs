using TileTrio.Engine;

namespace TileTrio;

/// <summary>Builds the ad and analytics services once per run; they then survive every scene load.</summary>
public static class ServicesLayout
{
    public static void Create()
    {
        if (AdService.instance == null) new SceneObject("AdService").AddComponent<AdService>();
        if (AnalyticsService.instance == null) new SceneObject("AnalyticsService").AddComponent<AnalyticsService>();
    }
}
