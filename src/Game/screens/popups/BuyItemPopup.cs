using TileTrio.Engine;

namespace TileTrio;

/// <summary>Sells one power-up for coins when the player taps a power-up that has none left.</summary>
public sealed class BuyItemPopup : PowerUpOfferPopup<BuyItemPopup>
{
    /// <summary>The price on the buy button.</summary>
    public Label txtPrice = null!;

    public void OpenBuyItemPopup(Config.ITEMHELP_TYPE itemType) => OpenOffer(itemType, Config.COIN_PRICE_ITEM, true);

    protected override void ShowRewardItem()
    {
        base.ShowRewardItem();
        txtPrice.text = string.Format("{0}", configItemShop.price);
    }

    protected override void OnAction() => TouchBuyItem();

    public void TouchBuyItem()
    {
        if (Config.currCoin < configItemShop.price)
        {
            NotificationPopup.instance?.AddNotification("Not enough Coin!");
            GamePlayManager.instance?.OpenShopPopup();
            return;
        }
        Config.SetCoin(Config.currCoin - configItemShop.price);
        Config.BuySucces_ItemShop(configItemShop);
        GamePlayManager.instance?.SetFreeItem_Success();
        NotificationPopup.instance?.AddNotification("Buy Success!");
    }

    protected override void OnPanelHidden() => HidePopup_Finished();

    public void HidePopup_Finished()
    {
        GamePlayManager.instance?.SetUnPause();
        sceneObject.SetActive(false);
    }
}
