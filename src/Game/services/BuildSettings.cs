namespace TileTrio;

/// <summary>
/// The values a build is shipped with: ad units, test devices and the social app id. Identifiers only: nothing
/// here is a secret, and none of it is written to the log.
/// </summary>
public static class BuildSettings
{
    public const string InterstitialAd_Android_ID = "local/android/interstitial";
    public const string RewardedAd_Android_ID = "local/android/rewarded";
    public const string Banner_Android_ID = "local/android/banner-top";
    public const string Banner2_Android_ID = "local/android/banner-bottom";
    public const string NativeAd_Android_ID = "local/android/native";

    public const string InterstitialAd_IOS_ID = "local/ios/interstitial";
    public const string RewardedAd_IOS_ID = "local/ios/rewarded";
    public const string Banner_IOS_ID = "local/ios/banner-top";
    public const string Banner2_IOS_ID = "local/ios/banner-bottom";
    public const string NativeAd_IOS_ID = "local/ios/native";

    /// <summary>Devices that always get test ads.</summary>
    public static readonly IReadOnlyList<string> AdTestDeviceIds = new[] { "local-test-device" };

    public const string SocialAppId = "local-social-app";

    /// <summary>The game's page in the Android store, opened by the rate popup; https only.</summary>
    public const string RateLink_Android = "https://play.google.com/store/apps/details?id=com.tiletrio.game";
}
