using TileTrio.Engine;
using TileTrio.Game.Tests.Menu;
using TileTrio.Game.Tests.Meta;

namespace TileTrio.Game.Tests.Feel;

public class ButtonStateTests
{
    private static T Entry<T>(MetaHarness h) where T : Behaviour => h.shop.sceneObject.GetComponentsInChildrenList<T>().First();

    private static void OpenShop(MetaHarness h)
    {
        h.shop.OpenPopup();
        h.Pass(1f);
    }

    [Fact]
    public void The_daily_gift_says_claimed_once_taken_and_free_again_the_next_day()
    {
        using var h = new MetaHarness();
        OpenShop(h);
        var gift = Entry<ItemShop_FreeCoin>(h);
        Assert.Equal("Free", gift.txtBuy!.text);
        h.Tap(gift.btnBuy);
        Assert.Equal("Claimed", gift.txtBuy.text);
        h.Tap(h.shop.btnClose);
        h.Pass(1f);
        Clock.Advance(TimeSpan.FromDays(1));
        OpenShop(h);
        Assert.Equal("Free", gift.txtBuy.text);
    }

    [Theory]
    [InlineData(269, false)]
    [InlineData(270, true)]
    public void A_price_the_player_cannot_pay_is_greyed_and_its_tap_still_says_not_enough(int coins, bool affordable)
    {
        using var h = new MetaHarness();
        MetaHarness.SetCoins(coins);
        OpenShop(h);
        var bundle = h.shop.sceneObject.GetComponentsInChildrenList<ItemShop>().First(e => e.itemShopData.price == 270);
        var face = bundle.btnBuy.sceneObject.GetComponent<Image>()!;
        Assert.Equal(affordable ? Color.white : PopupSteps.DisabledTint, face.color);
        Assert.True(bundle.btnBuy.Interactable);
        h.Tap(bundle.btnBuy);
        Assert.Contains(affordable ? "Buy Success!" : "Not enough Coin!", h.Toasts());
    }

    [Fact]
    public void A_tap_on_the_shut_chest_explains_how_it_opens()
    {
        using var h = new MenuHarness();
        h.StartToMenu();
        var chest = MenuHarness.menu.btnChest.GetComponentInParent<StarChestButton>()!;
        h.host.TapUi((RectTransform)chest.btnChest.transform);
        h.host.StepSeconds(0.5f);
        var labels = NotificationPopup.instance!.sceneObject.GetComponentsInChildrenList<Label>().Select(l => l.text);
        Assert.Contains("Collect 15 stars to open", labels);
        Assert.Null(MenuHarness.menu.popupStack!.Top);
    }
}
