/*
 * Checks the shop and the two power-up popups by playing them: what a purchase costs, what it
 * grants, which toast explains a refusal and when daily offers return. A test sets the coins and
 * the ad mode, opens a popup, taps, and compares Config and the drawn texts with the values from
 * before. The harness clock stands still, so a day passes only when a test moves it. OpenShop and
 * CloseShop also assert that the shop is unlocked or hidden, so later steps start from a known
 * state.
 */
using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio.Game.Tests.Meta;

public class ShopTests
{
    /// <summary>
    /// Finds the first entry of the given type under the shop; First throws if there is none, which
    /// fails the test.
    /// </summary>
    private static T Entry<T>(MetaHarness h) where T : Behaviour => h.shop.sceneObject.GetComponentsInChildrenList<T>().First();

    /// <summary>
    /// Matches on both kind and count, because the kind alone need not single out one bundle.
    /// </summary>
    private static ItemShop Bundle(MetaHarness h, Config.SHOPITEM kind, int count) =>
        h.shop.sceneObject.GetComponentsInChildrenList<ItemShop>().First(e => e.itemShopData.shopItemType == kind && e.itemShopData.countItem == count);

    private static void OpenShop(MetaHarness h)
    {
        h.shop.OpenPopup();
        h.Pass(1f);
        Assert.False(h.shop.lockGroup.activeSelf, "the shop takes touches once shown");
    }

    /// <summary>
    /// The extra second after the tap covers the closing animation; only then is the popup
    /// inactive.
    /// </summary>
    private static void CloseShop(MetaHarness h)
    {
        h.Tap(h.shop.btnClose);
        h.Pass(1f);
        Assert.False(h.shop.sceneObject.activeSelf);
    }

    /// <summary>
    /// From the harness's noon this lands on noon of the next calendar day.
    /// </summary>
    private static void NextDay() => Clock.Advance(TimeSpan.FromDays(1));

    /// <summary>
    /// Tests both sides of the price. With 270 coins the balance drops to 0 and three undos arrive;
    /// with 269 coins nothing changes and the toast says why.
    /// </summary>
    [Theory]
    [InlineData(270, true)]
    [InlineData(269, false)]
    public void A_bundle_sells_for_exactly_its_price(int coins, bool sold)
    {
        using var h = new MetaHarness();
        MetaHarness.SetCoins(coins);
        int undo = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO);
        OpenShop(h);
        var bundle = Bundle(h, Config.SHOPITEM.UNDO, 3);
        Assert.Equal("270", bundle.txtPrice.text);
        Assert.Equal("x3", bundle.txtCounItem.text);

        h.Tap(bundle.btnBuy);

        Assert.Equal(sold ? 0 : 269, Config.currCoin);
        Assert.Equal(undo + (sold ? 3 : 0), Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO));
        Assert.Contains(sold ? "Buy Success!" : "Not enough Coin!", h.Toasts());
    }

    /// <summary>
    /// The counter shows fewer than are stored until the bought items land on it, so the test
    /// closes the shop and waits up to three seconds for the two numbers to meet before reading the
    /// text.
    /// </summary>
    [Fact]
    public void A_bundle_bought_over_a_play_lands_on_its_power_up_button()
    {
        using var h = new MetaHarness();
        MetaHarness.SetCoins(270);
        OpenShop(h);
        h.Tap(Bundle(h, Config.SHOPITEM.SHUFFLE, 3).btnBuy);
        var counter = h.game.txtShuffleCount.sceneObject.GetComponent<FlyingCounter>()!;
        CloseShop(h);
        Assert.True(h.host.StepUntil(() => counter.shown == counter.stored, 3f), "the bought shuffles land");
        Assert.Equal(Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE).ToString(), h.game.txtShuffleCount.text);
    }

    /// <summary>
    /// The button is checked after the claim, after reopening on the same day and after reopening a
    /// day later. The middle check shows that opening the shop does not by itself renew the gift.
    /// </summary>
    [Fact]
    public void The_free_gift_is_claimed_once_a_calendar_day()
    {
        using var h = new MetaHarness();
        OpenShop(h);
        var gift = Entry<ItemShop_FreeCoin>(h);
        Assert.True(gift.btnBuy.Interactable);
        h.Tap(gift.btnBuy);
        Assert.Equal(50, Config.currCoin);
        Assert.False(gift.btnBuy.Interactable);

        CloseShop(h);
        OpenShop(h);
        Assert.False(gift.btnBuy.Interactable);

        CloseShop(h);
        NextDay();
        OpenShop(h);
        Assert.True(gift.btnBuy.Interactable);
    }

    /// <summary>
    /// The day must turn at local midnight. 14:59 UTC is 23:59 in the +9 zone; 45 seconds later it
    /// is still 31 December, and two more minutes make it 00:01:45 on 1 January. The UTC date stays
    /// 31 December throughout, so a comparison of UTC days would keep the gift locked.
    /// </summary>
    [Fact]
    public void A_gift_claimed_a_minute_before_local_midnight_is_back_a_minute_after_it()
    {
        using var h = new MetaHarness();
        var tokyo = TimeZoneInfo.CreateCustomTimeZone("test+9", TimeSpan.FromHours(9), "test+9", "test+9");
        Clock.Set(new DateTime(2025, 12, 31, 14, 59, 0, DateTimeKind.Utc), tokyo);
        OpenShop(h);
        var gift = Entry<ItemShop_FreeCoin>(h);
        h.Tap(gift.btnBuy);
        Assert.Equal(50, Config.currCoin);
        CloseShop(h);

        Clock.Advance(TimeSpan.FromSeconds(45));
        OpenShop(h);
        Assert.False(gift.btnBuy.Interactable);
        CloseShop(h);

        Clock.Advance(TimeSpan.FromMinutes(2));
        OpenShop(h);
        Assert.True(gift.btnBuy.Interactable);
        h.Tap(gift.btnBuy);
        Assert.Equal(100, Config.currCoin);
    }

    /// <summary>
    /// Each video pays 40 coins, so ten make 400 and the counter runs from 10 to 0.
    /// </summary>
    [Fact]
    public void Ten_videos_a_day_then_the_entry_rests_until_tomorrow()
    {
        using var h = new MetaHarness(LocalAdMode.InstantSuccess);
        OpenShop(h);
        var video = Entry<ItemShop_VideoCoin>(h);
        Assert.Equal("10", video.txtCountVideo.text);
        for (int i = 0; i < 10; i++)
        {
            Assert.True(video.btnBuy.Interactable);
            h.Tap(video.btnBuy);
            // Waits for the next video to load; a tap before that would find none ready and pay
            // nothing.
            h.host.StepUntil(() => AdService.instance!.isRewardAd_Loaded, 2f);
        }
        Assert.Equal(400, Config.currCoin);
        Assert.Equal("0", video.txtCountVideo.text);
        Assert.False(video.btnBuy.Interactable);

        CloseShop(h);
        NextDay();
        OpenShop(h);
        Assert.Equal("10", video.txtCountVideo.text);
        Assert.True(video.btnBuy.Interactable);
    }

    /// <summary>
    /// Calls TouchBuy directly to get past the disabled button. The balance staying at the video's
    /// 40 coins shows that the claim itself checks the day, not just the button.
    /// </summary>
    [Fact]
    public void A_video_gift_uses_up_the_day_s_free_gift()
    {
        using var h = new MetaHarness(LocalAdMode.InstantSuccess);
        OpenShop(h);
        h.Tap(Entry<ItemShop_VideoCoin>(h).btnBuy);
        Assert.Equal("9", Entry<ItemShop_VideoCoin>(h).txtCountVideo.text);
        CloseShop(h);
        OpenShop(h);
        var gift = Entry<ItemShop_FreeCoin>(h);
        Assert.False(gift.btnBuy.Interactable);
        // Not even a claim begun before the video went through grants the gift twice in a day.
        gift.TouchBuy();
        Assert.Equal(40, Config.currCoin);
    }

    /// <summary>
    /// In all three modes the popup must unlock, pay nothing and leave the day's ten videos
    /// uncounted. Only the toast differs: a video that never loaded is told apart from one that
    /// failed or was closed early.
    /// </summary>
    [Theory]
    [InlineData(LocalAdMode.ShowFailure, "Claim Reward Fail!")]
    [InlineData(LocalAdMode.EarlyClose, "Claim Reward Fail!")]
    [InlineData(LocalAdMode.NoFill, "No Video Available!")]
    public void A_video_gift_that_does_not_pay_out_says_why(LocalAdMode mode, string toast)
    {
        using var h = new MetaHarness(mode);
        OpenShop(h);
        var video = Entry<ItemShop_VideoCoin>(h);
        h.Tap(video.btnBuy);
        h.Pass(0.2f);
        Assert.Contains(toast, h.Toasts());
        Assert.False(h.shop.lockGroup.activeSelf);
        Assert.Equal(0, Config.currCoin);
        Assert.Equal("10", video.txtCountVideo.text);
    }

    /// <summary>
    /// Compares the content height before and after the tap, since entries that are active but
    /// outside the scroll range could not be reached.
    /// </summary>
    [Fact]
    public void More_offers_shows_the_big_bundles_until_the_shop_is_opened_again()
    {
        using var h = new MetaHarness();
        OpenShop(h);
        Assert.All(h.shop.listLoadMore_ItemShops, e => Assert.False(e.activeSelf));
        float shortList = h.shop.scrollView.content!.rect.height;

        // The button sits at the end of the list.
        h.shop.scrollView.ScrollTo(0f);
        h.host.Step();
        h.Tap(h.shop.btnLoadMores);
        Assert.All(h.shop.listLoadMore_ItemShops, e => Assert.True(e.activeSelf));
        Assert.False(h.shop.loadMoreObj.activeSelf);
        Assert.True(h.shop.scrollView.content.rect.height > shortList, "the list grows to scroll to the new entries");
        // Leaves the list at its end, so the position of 1 checked after reopening proves a reset
        // to the top.
        h.shop.scrollView.ScrollTo(0f);

        CloseShop(h);
        OpenShop(h);
        Assert.All(h.shop.listLoadMore_ItemShops, e => Assert.False(e.activeSelf));
        Assert.True(h.shop.loadMoreObj.activeSelf);
        Assert.Equal(1f, h.shop.scrollView.normalizedPosition);
    }

    /// <summary>
    /// TapUi and single steps replace Tap, which would run half a second past the moment of
    /// interest. The loop stops on the first frame where the first extra entry is active, and its
    /// texts must be right already. It gives up after 60 frames.
    /// </summary>
    [Fact]
    public void The_more_offers_show_their_prices_from_their_first_frame()
    {
        using var h = new MetaHarness();
        OpenShop(h);
        h.shop.scrollView.ScrollTo(0f);
        h.host.Step();
        var more = h.shop.listLoadMore_ItemShops.Select(e => e.GetComponent<ItemShop>()!).ToList();
        h.host.TapUi((RectTransform)h.shop.btnLoadMores.transform);
        for (int frame = 0; frame < 60 && !more[0].sceneObject.activeInHierarchy; frame++) h.host.Step();

        Assert.True(more[0].sceneObject.activeInHierarchy);
        Assert.All(more, e => Assert.Equal(string.Format("x{0}", e.itemShopData.countItem), e.txtCounItem.text));
        Assert.All(more, e => Assert.Equal(e.itemShopData.price.ToString(), e.txtPrice.text));
    }

    /// <summary>
    /// Starts with exactly twice the price, so a balance of 0 shows that both taps were charged. In
    /// this popup btnWatchAds is the button that buys for coins.
    /// </summary>
    [Theory]
    [InlineData(Config.ITEMHELP_TYPE.UNDO)]
    [InlineData(Config.ITEMHELP_TYPE.SUGGEST)]
    [InlineData(Config.ITEMHELP_TYPE.SHUFFLE)]
    public void Two_purchases_in_one_opening_cost_twice_and_add_two(Config.ITEMHELP_TYPE type)
    {
        using var h = new MetaHarness();
        MetaHarness.SetCoins(2 * Config.COIN_PRICE_ITEM);
        int count = Config.GetCount_ItemHelp(type);
        h.buy.OpenBuyItemPopup(type);
        h.Pass(1.5f);
        Assert.Same(type switch
        {
            Config.ITEMHELP_TYPE.UNDO => h.buy.sprite_Undo,
            Config.ITEMHELP_TYPE.SUGGEST => h.buy.sprite_Suggest,
            _ => h.buy.sprite_Shuffle,
        }, h.buy.icon.sprite);

        h.Tap(h.buy.btnWatchAds);
        h.Tap(h.buy.btnWatchAds);

        Assert.Equal(0, Config.currCoin);
        Assert.Equal(count + 2, Config.GetCount_ItemHelp(type));
        Assert.Contains("Buy Success!", h.Toasts());
        Assert.True(h.buy.sceneObject.activeSelf, "the popup stays for another purchase");
    }

    /// <summary>
    /// Takes the expected colour from the play button itself, so a change of palette does not break
    /// the test. The discs are read without stepping a frame, so they must be coloured during
    /// opening.
    /// </summary>
    [Theory]
    [InlineData(Config.ITEMHELP_TYPE.UNDO)]
    [InlineData(Config.ITEMHELP_TYPE.SUGGEST)]
    [InlineData(Config.ITEMHELP_TYPE.SHUFFLE)]
    public void The_offered_power_up_wears_the_colour_of_its_button_in_play(Config.ITEMHELP_TYPE type)
    {
        using var h = new MetaHarness();
        var button = type switch
        {
            Config.ITEMHELP_TYPE.UNDO => h.game.btnUndo,
            Config.ITEMHELP_TYPE.SUGGEST => h.game.btnSuggest,
            _ => h.game.btnShuffle,
        };
        var colour = button.sceneObject.GetComponent<Image>()!.color;
        h.buy.OpenBuyItemPopup(type);
        h.free.OpenFreeItemPopup(type);
        Assert.Equal(colour, h.buy.disc!.image.color);
        Assert.Equal(colour, h.free.disc!.image.color);
    }

    // With 100 coins and a price of 100, two bare "100"s side by side would not say which is which.
    [Theory]
    [InlineData(Config.ITEMHELP_TYPE.UNDO, "Undo")]
    [InlineData(Config.ITEMHELP_TYPE.SUGGEST, "Hint")]
    [InlineData(Config.ITEMHELP_TYPE.SHUFFLE, "Shuffle")]
    public void The_purchase_names_its_power_up_and_sets_the_price_apart_from_the_balance(Config.ITEMHELP_TYPE type, string name)
    {
        using var h = new MetaHarness();
        MetaHarness.SetCoins(Config.COIN_PRICE_ITEM);
        h.buy.OpenBuyItemPopup(type);
        h.Pass(1.5f);
        // Copied to an array because the lambda in the local function below cannot capture a span.
        var drawn = h.host.drawList.AsSpan().ToArray();
        // True if the frame draws exactly this text on an object at or below the given transform.
        bool Drawn(string text, Transform under) => drawn.Any(c => c.text == text && c.owner != null && Under(c.owner.transform, under));
        var panel = h.buy.popup.transform;
        var balance = h.buy.GetComponentInChildren<CoinGroup>()!;

        Assert.True(Drawn(name, panel), $"the popup does not say it sells {name}");
        Assert.True(Drawn("Buy", h.buy.btnWatchAds.transform), "the button does not say it buys");
        Assert.True(Drawn(Config.COIN_PRICE_ITEM.ToString(), h.buy.btnWatchAds.transform));
        Assert.False(Under(balance.transform, panel), "the balance sits in the panel beside the price");
        Assert.Equal(Config.COIN_PRICE_ITEM.ToString(), balance.txtCoin.text);
    }

    /// <summary>
    /// Climbs the parents from t and counts t itself as under root. Reaching the top without
    /// meeting root gives false.
    /// </summary>
    private static bool Under(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.parent)
            if (p == root) return true;
        return false;
    }

    /// <summary>
    /// One coin less than the price must cost nothing and grant nothing. The shop opens while the
    /// purchase popup stays active.
    /// </summary>
    [Fact]
    public void One_coin_short_the_purchase_opens_the_shop_instead()
    {
        using var h = new MetaHarness();
        MetaHarness.SetCoins(Config.COIN_PRICE_ITEM - 1);
        int count = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO);
        h.buy.OpenBuyItemPopup(Config.ITEMHELP_TYPE.UNDO);
        h.Pass(1.5f);
        h.Tap(h.buy.btnWatchAds);
        Assert.Equal(Config.COIN_PRICE_ITEM - 1, Config.currCoin);
        Assert.Equal(count, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO));
        Assert.Contains("Not enough Coin!", h.Toasts());
        Assert.True(h.shop.sceneObject.activeSelf);
        Assert.True(h.buy.sceneObject.activeSelf);
    }

    [Theory]
    [InlineData(LocalAdMode.InstantSuccess, 1)]
    [InlineData(LocalAdMode.EarlyClose, 0)]
    public void The_free_power_up_is_granted_only_for_a_watched_video(LocalAdMode mode, int granted)
    {
        using var h = new MetaHarness(mode);
        // Starts from a state other than PLAYING, so the last assertion proves that closing the
        // popup puts play back.
        Config.gameState = Config.GAME_STATE.SHOP;
        int count = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE);
        h.free.OpenFreeItemPopup(Config.ITEMHELP_TYPE.SHUFFLE);
        h.Pass(1.5f);
        Assert.True(h.free.btnWatchAds.Interactable);
        h.Tap(h.free.btnWatchAds);
        h.Pass(1f);
        // Without a reward the popup does not close itself, so the test closes it by hand; both
        // cases then meet the same final checks.
        if (granted == 0)
        {
            Assert.True(h.free.sceneObject.activeSelf, "the popup stays with its lock lifted");
            Assert.False(h.free.lockGroup.activeSelf);
            h.Tap(h.free.btnClose);
            h.Pass(1f);
        }
        Assert.False(h.free.sceneObject.activeSelf);
        Assert.Equal(count + granted, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE));
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
    }
}
