using System.Collections;
using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>
/// The main menu: plays its entrance, opens the settings, shop, level select, daily calendar and chest popups, and starts play.
/// Esc closes the topmost popup that can be closed.
/// </summary>
public sealed class MenuManager : Behaviour
{
    public const int HACK_TAPS = 10;
    public const float LOGO_BOB = -30f;
    /// <summary>The calendar reopens once the menu's buttons have come in under it.</summary>
    public const float DAILY_REOPEN_DELAY = 0.8f;

    public static MenuManager? instance { get => _instance.value; set => _instance.value = value; }

    // One per world, so two games side by side never share it.
    private static readonly WorldLocal<MenuManager?> _instance = new((MenuManager?)null);

    public CanvasScaler? canvasScaler;
    public LMUIButton btnSetting = null!;
    public LMUIButton btnShop = null!;
    public LMUIButton btnPlay = null!;
    public LMUIButton btnParty = null!;
    public LMUIButton btnLevel = null!;
    public LMUIButton btnDaily = null!;
    public LMUIButton btnChest = null!;
    /// <summary>Opens the statistics page.</summary>
    public LMUIButton btnStats = null!;
    public Label txtLevel = null!;
    public Menu_CoinGroup coinGroup = null!;
    public Image logo = null!;
    public SceneObject lockGroup = null!;
    public int countHack;
    public ShopPopup2? shopPopup;
    public SettingPopup? settingPopup;
    public RatePopup? ratePopup;
    public LevelPopup levelPopup = null!;
    public RewardPopup? rewardPopup;
    public ChestPopup? chestPopup;
    public QuitPopup? quitPopup;
    public HowToPlayPopup? howToPlayPopup;
    public AboutPopup? aboutPopup;
    public StatsPopup? statsPopup;
    public DailyPopup? dailyPopup;

    /// <summary>The layer of the popups, in the order they opened.</summary>
    public Transform? objPopups;
    public PopupStack? popupStack;

    /// <summary>A pulsing badge on the shop button while today's free gift waits to be claimed.</summary>
    public SceneObject? objShopNotify;
    /// <summary>The same badge on the daily button while today's puzzle is still to win.</summary>
    public SceneObject? objDailyNotify;

    private Sequence? _sequence;
    private bool _shopWasOpen;
    private Tween? _logoBob;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        btnSetting.OnPointerClickCallBack_Completed.AddListener(TouchSetting);
        btnShop.OnPointerClickCallBack_Completed.AddListener(TouchShop);
        btnPlay.OnPointerClickCallBack_Completed.AddListener(TouchPlay);
        btnParty.OnPointerClickCallBack_Completed.AddListener(TouchParty);
        btnLevel.OnPointerClickCallBack_Completed.AddListener(TouchLevel);
        btnStats.OnPointerClickCallBack_Completed.AddListener(TouchStats);
        btnDaily.OnPointerClickCallBack_Completed.AddListener(TouchDaily);
        txtLevel.text = string.Format("Level:{0}", Config.currLevel);
        InitViews();
        ShowShopNotify();
        ShowDailyNotify();
        AdService.instance?.Request_Banner2();
        // Back from a daily, the calendar it was started from comes up again.
        if (Config.isOpenDailyCalendar) StartRoutine(OpenDailyAfterEntrance());
    }

    protected override void Update()
    {
        if (KeyboardShortcuts.BackPressed()) CloseTopPopup();
        // The gift can only have been claimed in the shop: look again each time it closes.
        bool shopOpen = shopPopup != null && shopPopup.sceneObject.activeSelf;
        if (_shopWasOpen && !shopOpen) ShowShopNotify();
        _shopWasOpen = shopOpen;
    }

    private void ShowDailyNotify()
    {
        var today = Config.GetDailyToday();
        objDailyNotify?.SetActive(!Config.IsDailyDone(today, today));
    }

    private IEnumerator OpenDailyAfterEntrance()
    {
        Config.isOpenDailyCalendar = false;
        yield return Wait.ForSeconds(DAILY_REOPEN_DELAY);
        OpenDailyPopup();
    }

    private void ShowShopNotify() => objShopNotify?.SetActive(Config.CheckDaily_FreeCoin());

    public void InitViews()
    {
        lockGroup.SetActive(false);
        btnSetting.sceneObject.SetActive(false);
        btnShop.sceneObject.SetActive(false);
        coinGroup.sceneObject.SetActive(false);
        btnPlay.sceneObject.SetActive(false);
        btnParty.sceneObject.SetActive(false);
        btnLevel.sceneObject.SetActive(false);
        btnDaily.sceneObject.SetActive(false);
        btnChest.sceneObject.SetActive(false);
        btnStats.sceneObject.SetActive(false);
        logo.sceneObject.SetActive(false);
        InitViews_ShowView();
    }

    public void InitViews_ShowView()
    {
        _sequence?.Kill();
        _sequence = Tweens.Sequence()
            .InsertCallback(0.1f, () =>
            {
                SoundManager.instance?.PlaySound_ShowView();
                Show(btnSetting.sceneObject);
                Show(coinGroup.sceneObject);
            })
            .InsertCallback(0.3f, () =>
            {
                Show(btnShop.sceneObject);
                Show(btnChest.sceneObject);
            })
            .InsertCallback(0.4f, () => Show(btnStats.sceneObject))
            .InsertCallback(0.45f, () => Show(logo.sceneObject))
            .InsertCallback(0.5f, () =>
            {
                Show(btnLevel.sceneObject);
                Show(btnDaily.sceneObject);
            })
            .InsertCallback(0.75f, () => Show(btnPlay.sceneObject))
            .InsertCallback(1.0f, () => btnChest.GetComponentInParent<StarChestButton>()?.SetAnimation())
            .InsertCallback(1.0f, StartLogoBob)
            .SetTarget(this);
    }

    private void StartLogoBob()
    {
        _logoBob?.Kill();
        _logoBob = Tweens.AnchorPos(logo.rectTransform, new Vector2(0f, LOGO_BOB), 1.0f)
            .SetRelative()
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Yoyo);
    }

    public void TouchSetting() => OpenSettingPopup();

    public void OpenSettingPopup() => settingPopup?.OpenSettingPopup();

    public void TouchShop() => OpenShopCoin();

    public void OpenShopCoin() => shopPopup?.OpenPopup();

    public void TouchPlay()
    {
        AdService.instance?.HideBanner2Ad();
        HideView();
    }

    public void HideView()
    {
        SoundManager.instance?.PlaySound_HideView();
        lockGroup.SetActive(true);
        SceneManager.LoadSceneAsync("Play");
    }

    /// <summary>Ten taps on the hidden button open every level of the list until the program ends.</summary>
    public void TouchParty()
    {
        countHack++;
        if (countHack == HACK_TAPS) Config.isHackMode = true;
    }

    public void TouchLevel() => OpenPopupLevel();

    public void TouchDaily() => OpenDailyPopup();

    public void OpenDailyPopup() => dailyPopup?.OpenDailyPopup();

    public void OpenPopupLevel()
    {
        Log.Debug("OpenPopupLevel");
        levelPopup.ShowLevelPopup();
    }

    public void SelectLevel(int _levelSelect)
    {
        Config.isSelectLevel = true;
        Config.currSelectLevel = _levelSelect;
        HideView();
    }

    public void OpenRatePopup() => ratePopup?.OpenRatePopup();

    public void OpenHowToPlayPopup() => howToPlayPopup?.OpenHowToPlayPopup();

    public void OpenAboutPopup() => aboutPopup?.OpenAboutPopup();

    public void TouchStats() => OpenStatsPopup();

    public void OpenStatsPopup() => statsPopup?.OpenStatsPopup();

    public void OpenChestPopup(bool isFullStar) => chestPopup?.OpenChestPopup(isFullStar);

    public void TouchResetScene() => SceneManager.LoadScene(SceneManager.activeSceneName);

    public void SetRewardPpopup_Finished() { }

    public void CloseChestPopup() { }

    /// <summary>
    /// Esc goes to the topmost open popup, which closes as its own close button would; with none on screen it asks
    /// whether to quit. A scene load ignores it, and so does a popup's exit: that may still open the next popup
    /// (settings → rate), which must not find the quit prompt under it.
    /// </summary>
    public void CloseTopPopup()
    {
        if (lockGroup.activeSelf) return;
        if (popupStack != null && (popupStack.Back() || popupStack.HasPresent)) return;
        quitPopup?.OpenQuitPopup();
    }

    private static void Show(SceneObject obj)
    {
        obj.SetActive(true);
        obj.GetComponent<LMUIView>()?.ShowView();
    }
}
