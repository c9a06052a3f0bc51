using System.Numerics;
using TileTrio.Engine;
using TileTrio.Game.Tests.Meta;

namespace TileTrio.Game.Tests.Feel;

public class RewardFlightTests
{
    private static T Entry<T>(MetaHarness h) where T : Behaviour => h.shop.sceneObject.GetComponentsInChildrenList<T>().First();

    [Fact]
    public void The_daily_gift_flies_to_the_pill_which_counts_up_behind_the_icons_to_the_stored_balance()
    {
        using var h = new MetaHarness();
        h.shop.OpenPopup();
        h.Pass(1f);
        var counter = h.shop.sceneObject.GetComponentsInChildrenList<FlyingCounter>().First();
        var label = counter.sceneObject.GetComponent<Label>()!;
        Assert.Equal(("0", 0), (label.text, counter.shown));

        var gift = Entry<ItemShop_FreeCoin>(h);
        h.host.TapUi((RectTransform)gift.btnBuy.transform);
        Assert.True(h.host.StepUntil(() => Config.currCoin == 50, 1f), "the gift is stored when claimed");
        Assert.Equal(50, Preferences.GetInt("coin", 0));

        int maxFlying = 0;
        var seen = new List<int>();
        for (int frame = 0; frame < 120; frame++)
        {
            h.host.Step();
            maxFlying = Math.Max(maxFlying, RewardFlight.instance!.flying);
            Assert.True(counter.shown <= Config.currCoin, $"frame {frame}: shows {counter.shown} of {Config.currCoin}");
            Assert.Equal(counter.shown.ToString(), label.text);
            if (seen.Count == 0 || seen[^1] != counter.shown) seen.Add(counter.shown);
        }
        Assert.Equal(RewardFlight.MAX_ICONS_PER_GRANT, maxFlying);
        Assert.Equal(50, counter.shown);
        Assert.True(seen.Count > 3, $"counted up in steps: {string.Join(",", seen)}");
        Assert.Equal(0, RewardFlight.instance!.flying);
    }

    [Fact]
    public void A_purchase_shows_at_once_and_reduce_motion_lands_a_grant_at_once()
    {
        using var h = new MetaHarness();
        Config.SetCoin(500);
        h.buy.OpenBuyItemPopup(Config.ITEMHELP_TYPE.SUGGEST);
        h.Pass(1.5f);
        var counter = h.buy.sceneObject.GetComponentsInChildrenList<FlyingCounter>().First();
        Assert.Equal(500, counter.shown);
        h.Tap(h.buy.btnWatchAds);
        Assert.Equal(500 - Config.COIN_PRICE_ITEM, Config.currCoin);
        Assert.Equal(Config.currCoin, counter.shown);

        Config.SetReduceMotion(true);
        Config.SetCoin(Config.currCoin + 30);
        h.host.Step(2);
        Assert.Equal((Config.currCoin, 0), (counter.shown, counter.inFlight));
    }

    [Fact]
    public void A_bought_power_up_flies_to_its_button_once_the_popup_has_gone_and_its_count_ends_on_the_stored_one()
    {
        using var h = new MetaHarness();
        Config.SetCoin(500);
        int before = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST);
        h.buy.OpenBuyItemPopup(Config.ITEMHELP_TYPE.SUGGEST);
        h.Pass(1.5f);
        h.Tap(h.buy.btnWatchAds);
        var counter = h.game.txtSuggestCount.sceneObject.GetComponent<FlyingCounter>()!;
        int stored = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST);
        Assert.Equal(before + 1, stored);
        // The button lies under the popup: the count waits for it to go.
        h.host.StepSeconds(0.5f);
        Assert.Equal((before, 0), (counter.shown, counter.inFlight));
        h.Tap(h.buy.btnClose);
        Assert.True(h.host.StepUntil(() => counter.inFlight > 0, 2f), "icons take off");
        Assert.True(counter.shown < stored);
        Assert.True(h.host.StepUntil(() => counter.inFlight == 0, 3f));
        Assert.Equal(stored.ToString(), h.game.txtSuggestCount.text);
    }

    [Fact]
    public void After_a_relaunch_a_grant_leaves_from_where_it_was_earned_not_from_the_last_run_s_mark()
    {
        // The earlier run marks a place far from the gift and lasts longer than the new run will have when it grants.
        Vector2 marked;
        using (var earlier = new MetaHarness())
        {
            earlier.Pass(5f);
            var far = (RectTransform)earlier.game.btnSuggest.transform;
            RewardFlight.MarkOrigin(far);
            marked = far.worldRect.center;
        }
        using var h = new MetaHarness();
        h.shop.OpenPopup();
        h.Pass(1f);
        var gift = (RectTransform)Entry<ItemShop_FreeCoin>(h).btnBuy.transform;
        var pressed = gift.worldRect.center;
        Assert.True(Vector2.Distance(pressed, marked) > 300f, "the two places are far apart");
        h.host.TapUi(gift);
        Assert.True(h.host.StepUntil(() => RewardFlight.instance!.icons.Any(i => i.sceneObject.activeSelf), 2f), "icons take off");
        var start = RewardFlight.instance!.icons.First(i => i.sceneObject.activeSelf).rectTransform.anchoredPosition;
        Assert.True(Vector2.Distance(start, pressed) < 80f, $"the first icon starts at {start}, the gift is at {pressed}, the old mark at {marked}");
    }
}
