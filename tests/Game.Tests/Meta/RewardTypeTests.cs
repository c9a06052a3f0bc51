/*
 * Opens each rewarded-video offer through the game screen, taps its video button and checks the
 * reward type written to the analytics log. Watch turns the type string into an offer and its
 * button, and RewardTypes reads the log back. The same string is the expected logged value, so a
 * new offer needs both a data row and a case in Watch.
 */
using System.Text.Json;
using TileTrio.Engine.Sdk;

namespace TileTrio.Game.Tests.Meta;

/// <summary>Each rewarded video of the game tells analytics which offer paid out.</summary>
public class RewardTypeTests
{
    [Theory]
    [InlineData("Revive")]
    [InlineData("Spin")]
    [InlineData("ChestCollect")]
    [InlineData("RewardPopUp")]
    [InlineData("FreeItem")]
    public void A_watched_video_is_logged_under_the_offer_that_showed_it(string type)
    {
        using var h = new MetaHarness(LocalAdMode.InstantSuccess);
        Watch(h, type);
        h.Pass(1f);
        // Comparing whole arrays also fails when the reward is logged twice or alongside another
        // type.
        Assert.Equal(new[] { type }, RewardTypes());
    }

    /// <summary>Opens the offer as the game does and takes its video.</summary>
    private static void Watch(MetaHarness h, string type)
    {
        LMUIButton video;
        switch (type)
        {
            case "Revive":
                h.game.SetGameLose();
                video = h.game.losePopup.btnRevive;
                break;
            case "Spin":
                h.game.OpenSpinPopup();
                video = h.spin.btnWatchAds;
                break;
            case "ChestCollect":
                h.game.OpenChestPopup(true);
                video = h.chest.btnWatchAds;
                break;
            case "RewardPopUp":
                h.game.OpenRewardPopup(new List<ConfigItemShopData> { new(Config.SHOPITEM.COIN, 50) }, true);
                video = h.reward.btnWatchAds;
                break;
            // FreeItem lands here, as would a misspelt type.
            default:
                h.game.OpenFreeItemPopup(Config.ITEMHELP_TYPE.SHUFFLE);
                video = h.free.btnWatchAds;
                break;
        }
        // The button must be visible and interactable before the tap counts; the message names the
        // offer that failed to show one.
        Assert.True(h.host.StepUntil(() => video.sceneObject.activeInHierarchy && video.Interactable, 5f), $"{type} offered no video");
        h.Pass(0.5f);
        h.Tap(video);
    }

    private static string[] RewardTypes()
    {
        var path = LocalAnalyticsPlatform.eventsFilePath;
        if (!File.Exists(path)) return Array.Empty<string>();
        // Each line is a JSON object of its own. The name is filtered first, so events without a
        // parameter value are not searched for one.
        return File.ReadLines(path).Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("name").GetString() == "Ads_Reward")
            .Select(e => e.GetProperty("parameter").GetProperty("value").GetString()!)
            .ToArray();
    }
}
