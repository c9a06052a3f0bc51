using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio.Game.Tests.Meta;

/// <summary>The meta popups as the real menu places them.</summary>
public sealed class MenuMetaTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempProfile _profile = new();

    public MenuMetaTests()
    {
        Clock.Set(MetaHarness.Noon, TimeZoneInfo.Utc);
        SdkServices.SetSynchronous(true);
        SdkServices.localAds.mode = LocalAdMode.InstantSuccess;
        World.current.options.urlLauncher = _ => true;
        GameApp.Initialize();
    }

    public void Dispose()
    {
        World.current.options.urlLauncher = null;
        _host.Dispose();
        Clock.Restore();
        _profile.Dispose();
    }

    private MenuManager Boot()
    {
        using (Runtime.BeginBuild())
        {
            ServicesLayout.Create();
            AudioLayout.Create();
        }
        _host.Boot(MenuScene.NAME);
        _host.StepSeconds(2f);
        return MenuManager.instance!;
    }

    private void Tap(LMUIButton button)
    {
        _host.TapUi((RectTransform)button.transform);
        _host.StepSeconds(0.5f);
    }

    [Theory]
    [InlineData(7, "7/15", false)]
    [InlineData(15, "15/15", true)]
    public void The_chest_button_opens_a_full_star_chest_only_when_the_meter_is_full(int stars, string text, bool full)
    {
        Config.SetChestCountStar(stars);
        var menu = Boot();
        var chest = menu.btnChest.sceneObject.GetComponent<StarChestButton>()!;
        Assert.Equal(text, chest.txtChest.text);
        Assert.Equal(stars / 15f, chest.imgChest.fillAmount, 3);
        Assert.Equal(full, menu.btnChest.Interactable);

        Tap(menu.btnChest);

        Assert.Equal(full, menu.chestPopup!.sceneObject.activeSelf);
        Assert.Equal(full ? 0 : stars, Config.GetChestCountStar());
        if (!full) return;
        Assert.Equal("0/15", chest.txtChest.text);
        Assert.InRange(menu.chestPopup.listDatas.Single(d => d.shopItemType == Config.SHOPITEM.SUGGEST).countItem, 1, 2);
    }

    [Fact]
    public void Rate_us_opens_the_rate_popup_only_once_the_settings_have_gone()
    {
        var menu = Boot();
        Tap(menu.btnSetting);
        _host.StepSeconds(1f);
        var settings = menu.settingPopup!;
        Assert.True(settings.sceneObject.activeSelf);

        Tap(settings.btnRate);
        Assert.True(settings.sceneObject.activeSelf, "the settings play their exit first");
        Assert.False(menu.ratePopup!.sceneObject.activeSelf);
        _host.StepSeconds(1f);
        Assert.False(settings.sceneObject.activeSelf);
        Assert.True(menu.ratePopup.sceneObject.activeSelf);
    }

    [Fact]
    public void The_shop_sells_from_the_menu_and_the_coin_display_follows()
    {
        Config.SetCoin(300);
        var menu = Boot();
        Tap(menu.btnShop);
        _host.StepSeconds(1f);
        var bundle = menu.shopPopup!.sceneObject.GetComponentsInChildrenList<ItemShop>().First();
        Tap(bundle.btnBuy);
        Assert.Equal(300 - bundle.itemShopData.price, Config.currCoin);
        Assert.Equal((300 - bundle.itemShopData.price).ToString(), menu.coinGroup.txtCoin.text);
    }
}
