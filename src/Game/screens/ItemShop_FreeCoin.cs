using TileTrio.Engine;

namespace TileTrio;

/// <summary>The daily free gift: one claim per calendar day.</summary>
public sealed class ItemShop_FreeCoin : Behaviour
{
    public ConfigItemShopData itemShopData = null!;
    public Label txtCounItem = null!;
    public LMUIButton btnBuy = null!;

    protected override void Start()
    {
        btnBuy.OnPointerClickCallBack_Completed.AddListener(TouchBuy);
        txtCounItem.text = string.Format("{0}", itemShopData.countItem);
    }

    protected override void OnEnable() => Init_ItemShop();

    public void Init_ItemShop() => btnBuy.Interactable = Config.CheckDaily_FreeCoin();

    public void TouchBuy()
    {
        // The day may have been used up by a video meanwhile; a gift is never granted twice in a day.
        if (!Config.CheckDaily_FreeCoin())
        {
            btnBuy.Interactable = false;
            return;
        }
        btnBuy.Interactable = false;
        Config.SetDaily_FreeCoin();
        SoundManager.instance?.PlaySound_Cash();
        Config.BuySucces_ItemShop(itemShopData);
    }
}
