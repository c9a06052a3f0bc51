using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>Gives one power-up for a watched video.</summary>
public sealed class FreeItemPopup : Behaviour
{
    public static FreeItemPopup? instance;

    public LMUIButton btnClose = null!;
    public LMUIButton btnWatchAds = null!;
    public SceneObject popup = null!;
    public SceneObject lockGroup = null!;
    public Image icon = null!;
    public Label txtCount = null!;
    public Sprite? sprite_Undo;
    public Sprite? sprite_Suggest;
    public Sprite? sprite_Shuffle;
    /// <summary>The disc behind the picture, in the power-up's own colour.</summary>
    public PowerUpDisc? disc;
    public ConfigItemShopData configItemShop = new();
    public bool isSuccess;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        btnClose.OnPointerClickCallBack_Completed.AddListener(TouchClose);
        btnWatchAds.OnPointerClickCallBack_Completed.AddListener(TouchWatchAds);
        popup.GetComponent<LMUIView>()!.HideBehavior.onCallback_Completed.AddListener(HidePopup_Finished);
    }

    protected override void Update() => RewardVideo.OfferWhenReady(btnWatchAds, lockGroup);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void OpenFreeItemPopup(Config.ITEMHELP_TYPE itemType)
    {
        isSuccess = false;
        configItemShop = new ConfigItemShopData(Config.ConvertItemHelpTypeToShopItem(itemType), 1, 0);
        ShowRewardItem();
        sceneObject.SetActive(true);
        InitViews();
    }

    private void ShowRewardItem()
    {
        PowerUpIcon.Show(icon, configItemShop.shopItemType, sprite_Undo, sprite_Suggest, sprite_Shuffle);
        disc?.Show(configItemShop.shopItemType);
        txtCount.text = string.Format("{0}", configItemShop.countItem);
    }

    private void InitViews()
    {
        PopupSteps.Open(popup, lockGroup, btnWatchAds, RewardVideo.IsAvailable(), btnClose);
        InitView_ShowView();
    }

    private void InitView_ShowView()
    {
        var seq = Tweens.Sequence();
        seq.InsertCallback(0.01f, () => PopupSteps.Show(popup));
        seq.InsertCallback(0.4f, () => PopupSteps.Show(btnWatchAds.sceneObject));
        seq.InsertCallback(1.2f, () => PopupSteps.Show(btnClose.sceneObject));
    }

    public void TouchWatchAds()
    {
        RewardVideo.ShowForReward(lockGroup, OnWatchAds_Success, "FreeItem");
    }

    private void OnWatchAds_Success()
    {
        PopupSteps.SetUsable(btnWatchAds, false);
        WatchAds_Finished();
    }

    private void WatchAds_Finished()
    {
        SoundManager.instance?.PlaySound_Cash();
        isSuccess = true;
        Log.Debug("WatchAds_FinishedWatchAds_Finished");
        Log.Debug(configItemShop.countItem.ToString());
        Log.Debug(configItemShop.shopItemType.ToString());
        Config.BuySucces_ItemShop(configItemShop);
        PopupSteps.SetUsable(btnWatchAds, true);
        lockGroup.SetActive(true);
        popup.GetComponent<LMUIView>()!.HideView();
    }

    public void TouchClose()
    {
        lockGroup.SetActive(true);
        popup.GetComponent<LMUIView>()!.HideView();
    }

    public void HidePopup_Finished()
    {
        if (isSuccess) GamePlayManager.instance?.SetFreeItem_Success();
        GamePlayManager.instance?.SetUnPause();
        sceneObject.SetActive(false);
    }
}
