using TileTrio.Engine;

namespace TileTrio;

/// <summary>A shop offer paid with coins.</summary>
public sealed class ItemShop : Behaviour
{
    public ConfigItemShopData itemShopData = null!;
    public Label txtCounItem = null!;
    public Label txtPrice = null!;
    public LMUIButton btnBuy = null!;

    // Written when the entry first comes alive, so an entry revealed later never shows a blank amount for a frame.
    protected override void Awake()
    {
        txtCounItem.text = string.Format("x{0}", itemShopData.countItem);
        txtPrice.text = string.Format("{0}", itemShopData.price);
    }

    protected override void Start() => btnBuy.OnPointerClickCallBack_Completed.AddListener(TouchBuy);

    public void TouchBuy()
    {
        if (Config.currCoin < itemShopData.price)
        {
            NotificationPopup.instance?.AddNotification("Not enough Coin!");
            Log.Diagnostic("Not enough Coin!");
            return;
        }
        SoundManager.instance?.PlaySound_Cash();
        Config.SetCoin(Config.currCoin - itemShopData.price);
        Config.BuySucces_ItemShop(itemShopData);
        // Over a play, the power-up buttons under the shop show the new counts at once.
        GamePlayManager.instance?.SetUpdate_CountItem();
        NotificationPopup.instance?.AddNotification("Buy Success!");
    }
}
