using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio.Game.Tests.Meta;

public class ChestAndRewardTests
{
    private static (int coins, int undo, int hint, int shuffle) Wallet() =>
        (Config.currCoin, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO), Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST),
            Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE));

    private static int Amount(List<ConfigItemShopData> list, Config.SHOPITEM kind) =>
        list.Where(d => d.shopItemType == kind).Sum(d => d.countItem);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_chest_holds_coins_and_up_to_three_power_ups_in_their_ranges(bool isFullStar)
    {
        using var h = new MetaHarness();
        var seenCounts = new HashSet<int>();
        for (int seed = 1; seed <= 150; seed++)
        {
            GameRandom.Seed(seed);
            h.chest.OpenChestPopup(isFullStar);
            var list = h.chest.listDatas;
            Assert.Equal(Config.SHOPITEM.COIN, list[0].shopItemType);
            Assert.InRange(list[0].countItem, 50, 99);
            Assert.All(list.Skip(1), d => Assert.InRange(d.countItem, 1, 2));
            Assert.All(list, d => Assert.Equal(0, d.price));
            Assert.Equal(list.Count, list.Select(d => d.shopItemType).Distinct().Count());
            Assert.True(Amount(list, Config.SHOPITEM.UNDO) <= 1 && Amount(list, Config.SHOPITEM.SHUFFLE) <= 1);
            if (isFullStar) Assert.InRange(Amount(list, Config.SHOPITEM.SUGGEST), 1, 2);
            else Assert.InRange(Amount(list, Config.SHOPITEM.SUGGEST), 0, 1);
            seenCounts.Add(list.Count);
        }
        // Every mix turns up: from coins alone (or with the hint) to all four.
        Assert.Equal(isFullStar ? new[] { 2, 3, 4 } : new[] { 1, 2, 3, 4 }, seenCounts.OrderBy(c => c));
    }

    [Fact]
    public void Closing_the_chest_forfeits_it()
    {
        using var h = new MetaHarness();
        var before = Wallet();
        h.chest.OpenChestPopup(true);
        h.Pass(6.6f);
        Assert.True(h.chest.btnClose.sceneObject.activeSelf);
        h.Tap(h.chest.btnClose);
        h.Pass(1f);
        Assert.False(h.chest.sceneObject.activeSelf);
        Assert.Equal(before, Wallet());
    }

    [Fact]
    public void The_close_button_comes_three_seconds_after_the_collect_button()
    {
        using var h = new MetaHarness();
        h.chest.OpenChestPopup(true);
        h.Pass(2f);
        Assert.True(h.chest.objChest2.activeSelf, "the closed chest has flown in");
        Assert.False(h.chest.popup.activeSelf);
        h.Pass(1.4f);
        Assert.False(h.chest.objChest2.activeSelf, "it burst open");
        Assert.False(h.chest.btnWatchAds.sceneObject.activeSelf);
        h.Pass(0.2f);
        Assert.True(h.chest.btnWatchAds.sceneObject.activeSelf);
        Assert.False(h.chest.btnClose.sceneObject.activeSelf);
        h.Pass(3f);
        Assert.True(h.chest.btnClose.sceneObject.activeSelf);
    }

    [Fact]
    public void Collecting_by_video_grants_each_entry_once_at_its_rolled_amount()
    {
        using var h = new MetaHarness(LocalAdMode.InstantSuccess);
        var before = Wallet();
        h.chest.OpenChestPopup(true);
        h.Pass(3.6f);
        var list = h.chest.listDatas.ToList();
        h.Tap(h.chest.btnWatchAds);
        Assert.True(h.chest.lockGroup.activeSelf, "no second collect while the panel leaves");
        h.Pass(1f);

        Assert.False(h.chest.sceneObject.activeSelf);
        // The game screen's power-up buttons show the new counts.
        Assert.Equal(Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST).ToString(), h.game.txtSuggestCount.text);
        Assert.Equal(Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO).ToString(), h.game.txtUndoCount.text);
        Assert.Equal((before.coins + Amount(list, Config.SHOPITEM.COIN), before.undo + Amount(list, Config.SHOPITEM.UNDO),
            before.hint + Amount(list, Config.SHOPITEM.SUGGEST), before.shuffle + Amount(list, Config.SHOPITEM.SHUFFLE)), Wallet());
    }

    [Theory]
    [InlineData(LocalAdMode.EarlyClose)]
    [InlineData(LocalAdMode.ShowFailure)]
    public void A_collect_video_without_reward_unlocks_and_grants_nothing(LocalAdMode mode)
    {
        using var h = new MetaHarness(mode);
        var before = Wallet();
        h.chest.OpenChestPopup(true);
        h.Pass(3.6f);
        h.Tap(h.chest.btnWatchAds);
        h.Pass(0.5f);
        Assert.False(h.chest.lockGroup.activeSelf);
        Assert.True(h.chest.sceneObject.activeSelf);
        Assert.Equal(before, Wallet());
    }

    [Fact]
    public void Without_a_video_the_collect_button_waits_greyed_until_one_loads()
    {
        using var h = new MetaHarness(LocalAdMode.NoFill);
        h.chest.OpenChestPopup(true);
        h.Pass(3.6f);
        Assert.True(h.chest.btnWatchAds.sceneObject.activeSelf);
        Assert.False(h.chest.btnWatchAds.Interactable);

        // A video that arrives while the chest waits is offered at once.
        MetaHarness.ads.mode = LocalAdMode.InstantSuccess;
        AdService.instance!.RequestAndLoadRewardedAd();
        h.Pass(0.2f);
        Assert.True(h.chest.btnWatchAds.Interactable);
    }

    [Fact]
    public void Collect_grants_the_amounts_shown_once_and_hides_shortly_after()
    {
        using var h = new MetaHarness();
        MetaHarness.SetCoins(10);
        int undo = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO);
        var prize = new List<ConfigItemShopData> { new(Config.SHOPITEM.COIN, 50), new(Config.SHOPITEM.UNDO, 1) };
        h.reward.OpenRewardPopup(prize, true);
        h.Pass(1.1f);
        h.host.TapUi((RectTransform)h.reward.btnClose.transform);
        h.Pass(0.4f);
        Assert.Equal(60, Config.currCoin);
        Assert.Equal(undo + 1, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO));
        Assert.True(h.reward.lockGroup.activeSelf);
        h.Pass(1f);
        Assert.False(h.reward.sceneObject.activeSelf);
        Assert.Equal(60, Config.currCoin);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
    }

    [Fact]
    public void Double_collect_grants_twice_and_leaves_the_wheel_prize_as_it_was()
    {
        using var h = new MetaHarness(LocalAdMode.InstantSuccess);
        h.spin.OpenSpinPopup();
        h.Pass(2.5f);
        h.spin.WatchAds_Finished();
        h.Pass(5.2f);
        var won = h.reward.listDatas.Single();
        int amount = won.countItem;
        var before = Wallet();

        h.Pass(1.1f);
        h.Tap(h.reward.btnWatchAds);
        h.Pass(1f);

        Assert.False(h.reward.sceneObject.activeSelf);
        var after = Wallet();
        int gained = won.shopItemType switch
        {
            Config.SHOPITEM.COIN => after.coins - before.coins,
            Config.SHOPITEM.UNDO => after.undo - before.undo,
            Config.SHOPITEM.SUGGEST => after.hint - before.hint,
            _ => after.shuffle - before.shuffle,
        };
        Assert.Equal(2 * amount, gained);
        Assert.Equal(amount, won.countItem);
        Assert.Contains(h.spin.listSpinDatas, d => ReferenceEquals(d, won) && d.countItem == amount);
    }

    [Fact]
    public void A_double_collect_video_without_reward_leaves_the_plain_collect()
    {
        using var h = new MetaHarness(LocalAdMode.EarlyClose);
        h.reward.OpenRewardPopup(new List<ConfigItemShopData> { new(Config.SHOPITEM.COIN, 50) }, true);
        h.Pass(1.1f);
        h.Tap(h.reward.btnWatchAds);
        h.Pass(0.5f);
        Assert.False(h.reward.lockGroup.activeSelf);
        Assert.Equal(0, Config.currCoin);
        h.Tap(h.reward.btnClose);
        Assert.Equal(50, Config.currCoin);
    }

    [Theory]
    [InlineData(7, "7/15", false)]
    [InlineData(15, "15/15", true)]
    public void The_menu_chest_fills_and_pulses_only_when_full(int stars, string text, bool full)
    {
        using var h = new MetaHarness();
        Config.SetChestCountStar(stars);
        StarChestButton widget;
        using (Runtime.BeginBuild()) widget = ChestPopupLayout.BuildStarChestButton(h.screen, UiBuild.Center, new(0f, 0f));
        h.Pass(0.3f);
        widget.SetAnimation();
        h.Pass(0.15f);

        Assert.Equal(text, widget.txtChest.text);
        Assert.Equal(stars / 15f, widget.imgChest.fillAmount, 3);
        Assert.Equal(full, widget.btnChest.Interactable);
        Assert.Equal(full, widget.btnChest.transform.localScale.X > 1.01f);
        if (!full) return;

        h.Tap(widget.btnChest);
        Assert.Equal(0, Config.GetChestCountStar());
        Assert.Equal("0/15", widget.txtChest.text);
        Assert.Equal(0f, widget.imgChest.fillAmount);
        Assert.False(widget.btnChest.Interactable);
    }

    [Fact]
    public void The_game_stays_paused_after_a_wheel_prize_until_the_wheel_closes()
    {
        using var h = new MetaHarness();
        h.game.OpenSpinPopup();
        h.Pass(2.5f);
        h.spin.WatchAds_Finished();
        h.Pass(6.2f);
        h.Tap(h.reward.btnClose);
        h.Pass(1f);
        Assert.False(h.reward.sceneObject.activeSelf);
        Assert.True(h.spin.sceneObject.activeSelf);
        Assert.Equal(Config.GAME_STATE.SHOP, Config.gameState);

        h.Tap(h.spin.btnClose);
        h.Pass(1f);
        Assert.False(h.spin.sceneObject.activeSelf);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
    }
}
