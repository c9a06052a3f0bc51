using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>Sells one power-up for coins when the player taps a power-up that has none left.</summary>
public sealed class BuyItemPopup : Behaviour
{
    public static BuyItemPopup? instance;

    public LMUIButton btnClose = null!;
    /// <summary>The buy button.</summary>
    public LMUIButton btnWatchAds = null!;
    public SceneObject popup = null!;
    public SceneObject lockGroup = null!;
    public Image icon = null!;
    public Label txtCount = null!;
    /// <summary>The price on the buy button.</summary>
    public Label txtPrice = null!;
    public Sprite? sprite_Undo;
    public Sprite? sprite_Suggest;
    public Sprite? sprite_Shuffle;
    /// <summary>The disc behind the picture, in the power-up's own colour.</summary>
    public PowerUpDisc? disc;
    public ConfigItemShopData configItemShop = new();

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        btnClose.OnPointerClickCallBack_Completed.AddListener(TouchClose);
        btnWatchAds.OnPointerClickCallBack_Completed.AddListener(TouchBuyItem);
        popup.GetComponent<LMUIView>()!.HideBehavior.onCallback_Completed.AddListener(HidePopup_Finished);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void OpenBuyItemPopup(Config.ITEMHELP_TYPE itemType)
    {
        var kind = itemType switch
        {
            Config.ITEMHELP_TYPE.UNDO => Config.SHOPITEM.UNDO,
            Config.ITEMHELP_TYPE.SUGGEST => Config.SHOPITEM.SUGGEST,
            _ => Config.SHOPITEM.SHUFFLE,
        };
        configItemShop = new ConfigItemShopData(kind, 1, Config.COIN_PRICE_ITEM);
        ShowRewardItem();
        sceneObject.SetActive(true);
        InitViews();
    }

    private void ShowRewardItem()
    {
        PowerUpIcon.Show(icon, configItemShop.shopItemType, sprite_Undo, sprite_Suggest, sprite_Shuffle);
        disc?.Show(configItemShop.shopItemType);
        txtCount.text = string.Format("{0}", configItemShop.countItem);
        txtPrice.text = string.Format("{0}", configItemShop.price);
    }

    private void InitViews()
    {
        PopupSteps.Open(popup, lockGroup, btnWatchAds, true, btnClose);
        InitView_ShowView();
    }

    private void InitView_ShowView()
    {
        var seq = Tweens.Sequence();
        seq.InsertCallback(0.01f, () => PopupSteps.Show(popup));
        seq.InsertCallback(0.4f, () => PopupSteps.Show(btnWatchAds.sceneObject));
        seq.InsertCallback(1.2f, () => PopupSteps.Show(btnClose.sceneObject));
    }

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

    public void TouchClose()
    {
        lockGroup.SetActive(true);
        popup.GetComponent<LMUIView>()!.HideView();
    }

    public void HidePopup_Finished()
    {
        GamePlayManager.instance?.SetUnPause();
        sceneObject.SetActive(false);
    }
}
