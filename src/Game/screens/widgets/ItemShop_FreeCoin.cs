using TileTrio.Engine;

namespace TileTrio;

/// <summary>The daily free gift: one claim per calendar day.</summary>
public sealed class ItemShop_FreeCoin : Behaviour
{
    public ConfigItemShopData itemShopData = null!;
    public Label txtCounItem = null!;
    public LMUIButton btnBuy = null!;

    // Written when the entry first comes alive, so an entry revealed later never shows a blank amount for a frame.
    protected override void Awake()
    {
        txtCounItem.text = string.Format("{0}", itemShopData.countItem);
    }

    protected override void Start() => btnBuy.OnPointerClickCallBack_Completed.AddListener(TouchBuy);

    protected override void OnEnable() => Init_ItemShop();

    public void Init_ItemShop() => PopupSteps.SetUsable(btnBuy, Config.CheckDaily_FreeCoin());

    public void TouchBuy()
    {
        PopupSteps.SetUsable(btnBuy, false);
        // A video may have used up the day meanwhile; the gift is never granted twice in a day.
        if (!Config.CheckDaily_FreeCoin()) return;
        Config.SetDaily_FreeCoin();
        SoundManager.instance?.PlaySound_Cash();
        Config.BuySucces_ItemShop(itemShopData);
    }
}
