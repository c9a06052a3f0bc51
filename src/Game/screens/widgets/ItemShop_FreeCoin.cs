using TileTrio.Engine;

namespace TileTrio;

/// <summary>The daily free gift: one claim per calendar day.</summary>
public sealed class ItemShop_FreeCoin : Behaviour
{
    public ConfigItemShopData itemShopData = null!;
    public Label txtCounItem = null!;
    public LMUIButton btnBuy = null!;
    /// <summary>The button's word: "Free" while today's gift waits, "Claimed" once it is taken.</summary>
    public Label? txtBuy;

    public const string TEXT_FREE = "Free";
    public const string TEXT_CLAIMED = "Claimed";

    // Written when the entry first comes alive, so an entry revealed later never shows a blank amount for a frame.
    protected override void Awake()
    {
        txtCounItem.text = string.Format("{0}", itemShopData.countItem);
    }

    protected override void Start() => btnBuy.OnPointerClickCallBack_Completed.AddListener(TouchBuy);

    protected override void OnEnable() => Init_ItemShop();

    public void Init_ItemShop() => ShowUsable(Config.CheckDaily_FreeCoin());

    private void ShowUsable(bool usable)
    {
        PopupSteps.SetUsable(btnBuy, usable);
        if (txtBuy != null) txtBuy.text = usable ? TEXT_FREE : TEXT_CLAIMED;
    }

    public void TouchBuy()
    {
        ShowUsable(false);
        // A video may have used up the day meanwhile; the gift is never granted twice in a day.
        if (!Config.CheckDaily_FreeCoin()) return;
        Config.SetDaily_FreeCoin();
        SoundManager.instance?.PlaySound_Cash();
        Config.BuySucces_ItemShop(itemShopData);
    }
}
