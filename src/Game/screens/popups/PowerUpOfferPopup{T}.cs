using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The two popups that offer one power-up, bought for coins or given for a video: they share their fields, their
/// opening and their reveal; each keeps its own action and its own way out.
/// </summary>
public abstract class PowerUpOfferPopup<T> : Popup<T> where T : PowerUpOfferPopup<T>
{
    /// <summary>The action button: buy for coins, or watch a video.</summary>
    public LMUIButton btnWatchAds = null!;
    public Image icon = null!;
    public Label txtCount = null!;
    /// <summary>The name of the power-up on offer, so the player knows what the picture is.</summary>
    public Label? txtName;
    public string name_Undo = "", name_Suggest = "", name_Shuffle = "";
    public Sprite? sprite_Undo;
    public Sprite? sprite_Suggest;
    public Sprite? sprite_Shuffle;
    /// <summary>The disc behind the picture, in the power-up's own colour.</summary>
    public PowerUpDisc? disc;
    public ConfigItemShopData configItemShop = new();

    protected override void Start()
    {
        base.Start();
        btnWatchAds.OnPointerClickCallBack_Completed.AddListener(OnAction);
    }

    /// <summary>The action button's handler.</summary>
    protected abstract void OnAction();

    /// <summary>Opens on one of <paramref name="itemType"/> at <paramref name="price"/> coins (0 for a gift).</summary>
    protected void OpenOffer(Config.ITEMHELP_TYPE itemType, int price, bool actionUsable)
    {
        configItemShop = new ConfigItemShopData(Config.ConvertItemHelpTypeToShopItem(itemType), 1, price);
        ShowRewardItem();
        InitViews(actionUsable);
    }

    protected virtual void ShowRewardItem()
    {
        PowerUpIcon.Show(icon, configItemShop.shopItemType, sprite_Undo, sprite_Suggest, sprite_Shuffle);
        disc?.Show(configItemShop.shopItemType);
        txtCount.text = string.Format("{0}", configItemShop.countItem);
        if (txtName != null) txtName.text = configItemShop.shopItemType switch
        {
            Config.SHOPITEM.UNDO => name_Undo,
            Config.SHOPITEM.SUGGEST => name_Suggest,
            _ => name_Shuffle,
        };
    }

    private void InitViews(bool actionUsable)
    {
        BeginOffer(btnWatchAds, actionUsable);
        InitView_ShowView();
    }

    private void InitView_ShowView() => ShowOfferTimeline(btnWatchAds);
}
