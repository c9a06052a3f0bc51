using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio.Game.Tests.Meta;

/// <summary>Claims made while the device's clock ran ahead: putting it right grants nothing extra and locks out no longer than a day.</summary>
public class WrongClockTests
{
    private static T Entry<T>(MetaHarness h) where T : Behaviour => h.shop.sceneObject.GetComponentsInChildrenList<T>().First();

    private static void WithShop(MetaHarness h, Action<ItemShop_FreeCoin, ItemShop_VideoCoin> act)
    {
        h.shop.OpenPopup();
        h.Pass(1f);
        act(Entry<ItemShop_FreeCoin>(h), Entry<ItemShop_VideoCoin>(h));
        h.Tap(h.shop.btnClose);
        h.Pass(1f);
    }

    private static void OpenWheel(MetaHarness h)
    {
        h.spin.OpenSpinPopup();
        h.Pass(2.5f);
    }

    [Fact]
    public void Rewards_claimed_a_year_ahead_come_back_a_day_after_the_clock_is_put_right()
    {
        using var h = new MetaHarness(LocalAdMode.InstantSuccess);
        Clock.Set(MetaHarness.Noon.AddYears(1), TimeZoneInfo.Utc);
        WithShop(h, (gift, video) =>
        {
            h.Tap(gift.btnBuy);
            for (int i = 0; i < Config.DAILY_VIDEOCOIN_MAX; i++)
            {
                h.Tap(video.btnBuy);
                h.host.StepUntil(() => AdService.instance!.isRewardAd_Loaded, 2f);
            }
        });
        OpenWheel(h);
        h.Tap(h.spin.btnWatchAds);
        h.Pass(5.2f);
        h.Pass(1.1f);
        h.Tap(h.reward.btnClose);
        h.Pass(1f);
        h.Tap(h.spin.btnClose);
        h.Pass(1f);
        int coins = Config.currCoin;

        Clock.Set(MetaHarness.Noon, TimeZoneInfo.Utc);
        var back = h;
        // Nothing comes back early: today counts as the day of those claims.
        WithShop(back, (gift, video) =>
        {
            Assert.False(gift.btnBuy.Interactable);
            Assert.False(video.btnBuy.Interactable);
        });
        OpenWheel(back);
        Assert.False(back.spin.btnWatchAds.Interactable);
        Assert.Equal(SpinPopup.TEXT_FREE_WAIT + "24:00:00", back.spin.txtFreeTime!.text);
        // The game screen's button as the next level's screen shows it.
        var button = back.game.btnWatchVideo.sceneObject.GetComponent<SpinButtonManager>()!;
        button.ShowSpinButton();
        Assert.Equal("24:00:00", button.countDownTimeGroup.timeTxt!.text);
        back.Tap(back.spin.btnClose);
        back.Pass(1f);
        Assert.Equal(coins, Config.currCoin);

        Clock.Advance(TimeSpan.FromDays(1) + TimeSpan.FromSeconds(1));
        WithShop(back, (gift, video) =>
        {
            Assert.True(gift.btnBuy.Interactable);
            Assert.Equal("10", video.txtCountVideo.text);
        });
        OpenWheel(back);
        Assert.True(back.spin.btnWatchAds.Interactable);
    }
}
