using TileTrio.Engine;

namespace TileTrio;

/// <summary>A gift per rewarded video, up to ten a day.</summary>
public sealed class ItemShop_VideoCoin : Behaviour
{
    public ConfigItemShopData itemShopData = null!;
    public Label txtCounItem = null!;
    public Label txtCountVideo = null!;
    public LMUIButton btnBuy = null!;
    /// <summary>The button's word: "Watch" while videos are left today, "Claimed" once all are used.</summary>
    public Label? txtBuy;

    public const string TEXT_WATCH = "Watch";
    public SceneObject lockGroup = null!;

    // Written when the entry first comes alive, so an entry revealed later never shows a blank amount for a frame.
    protected override void Awake()
    {
        txtCounItem.text = string.Format("x{0}", itemShopData.countItem);
    }

    protected override void Start() => btnBuy.OnPointerClickCallBack_Completed.AddListener(TouchBuy);

    protected override void OnEnable() => Init_ItemShop();

    public void Init_ItemShop()
    {
        if (Config.CheckDaily_VideoCoin())
        {
            Config.SetDaily_VideoCoin();
            Config.SetDaily_VideoCoin_Count(Config.DAILY_VIDEOCOIN_MAX);
        }
        ShowVideoCount();
    }

    private void ShowVideoCount()
    {
        int count = Config.GetDaily_VideoCoin_Count();
        if (count < 1)
        {
            txtCountVideo.text = "0";
            PopupSteps.SetUsable(btnBuy, false);
            if (txtBuy != null) txtBuy.text = ItemShop_FreeCoin.TEXT_CLAIMED;
            return;
        }
        txtCountVideo.text = string.Format("{0}", count);
        PopupSteps.SetUsable(btnBuy, true);
        if (txtBuy != null) txtBuy.text = TEXT_WATCH;
    }

    public void TouchBuy()
    {
        RewardVideo.ShowLocked(lockGroup, OnWatchAds_Result);
    }

    private void OnWatchAds_Result(AdService.ADS_CALLBACK_STATE state)
    {
        if (state != AdService.ADS_CALLBACK_STATE.SUCCESS)
        {
            NotificationPopup.instance?.AddNotification("Claim Reward Fail!");
            return;
        }
        SoundManager.instance?.PlaySound_Cash();
        // A video reward also uses up the day's free gift.
        Config.SetDaily_FreeCoin();
        Config.SetDaily_VideoCoin_AddCount();
        Config.BuySucces_ItemShop(itemShopData);
        ShowVideoCount();
    }
}
