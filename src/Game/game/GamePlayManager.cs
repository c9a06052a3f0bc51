using System.Collections;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>
/// Drives one play of one level in the "Play" scene: picks and loads the level, brings the controls in,
/// owns the game state, answers the power-up, pause and video buttons, prompts an idle player and turns the
/// board's win and loss into the popups, the unlock and the ad and analytics calls.
/// </summary>
public sealed partial class GamePlayManager : Behaviour
{
    public const string LEVEL_PATH = "NewLevel/Level";
    public const string LEVEL_LOAD_FAILED = "This level could not be loaded.";
    public const float LEVEL_LOAD_FAILED_DELAY = 1.2f;

    public static GamePlayManager? instance { get => _instance.value; set => _instance.value = value; }

    // One per world, so two games side by side never share it.
    private static readonly WorldLocal<GamePlayManager?> _instance = new((GamePlayManager?)null);

    /// <summary>The level being played, or 0 outside the game screen.</summary>
    public static int PlayingLevel => instance?.level ?? 0;

    public int level = 1;
    public bool isTest;
    public bool isPlayTest;

    public LMUIButton btnPause = null!;
    public LMUIButton btnUndo = null!;
    public LMUIButton btnSuggest = null!;
    public LMUIButton btnShuffle = null!;
    public LMUIButton btnWatchVideo = null!;

    public Label txtUndoCount = null!;
    public Label txtSuggestCount = null!;
    public Label txtShuffleCount = null!;
    public Label txtUndoAdd = null!;
    public Label txtSuggestAdd = null!;
    public Label txtShuffleAdd = null!;
    public SceneObject objUndoBG = null!;
    public SceneObject objSuggestBG = null!;
    public SceneObject objShuffleBG = null!;

    public Label txtLevel = null!;
    public SceneObject bgFooter = null!;
    public StarGroup starGroup = null!;
    public SceneObject? levelGame;

    public PausePopup pausePopup = null!;
    public WinPopup winPopup = null!;
    public LosePopup losePopup = null!;
    public BuyItemPopup buyItemPopup = null!;
    public SpinPopup spinPopup = null!;
    public ChestPopup chestPopup = null!;
    public RewardPopup rewardPopup = null!;
    public RatePopup ratePopup = null!;
    public ShopPopup2 shopPopup = null!;
    public FreeItemPopup freeItemPopup = null!;
    /// <summary>The popups of this screen that are open, in order; play runs only while it is empty.</summary>
    public PopupStack popupStack = null!;

    public bool isRevive;

    public SceneObject tut1Obj = null!;
    public SceneObject tut2Obj = null!;
    public SceneObject tut3Obj = null!;
    public SceneObject tut4Obj = null!;
    public SceneObject? handGuild;

    /// <summary>World-space marker whose height the slot bar takes.</summary>
    public Transform slotBGTranform = null!;

    /// <summary>Announces a Hard or Super Hard level as its board opens.</summary>
    public HardLevelBanner? hardLevelBanner;

    public float timeAutoSuggest_Shuffle;
    public bool isShowAutoSuggest_Shuffle;

    private Sequence? _sequenceShowView;
    private bool _isLevelLoadFailed;

    // The board has finished flying in; play itself begins once no popup is open any more.
    private bool _isBoardReady;
    private bool _isPlayBegun;
    // Kept past the board's own end, for what its play counts when the screen goes.
    private GameLevelManager? _board;

    protected override void Awake()
    {
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        RecordLeftPlay();
    }

    protected override void Start()
    {
        AdService.instance?.HideBannerAd();
        AdService.instance?.HideBanner2Ad();
        isRevive = false;
        ClearLessonOverlays();
        btnPause.OnPointerClickCallBack_Completed.AddListener(TouchPause);
        btnUndo.OnPointerClickCallBack_Completed.AddListener(TouchUndo);
        btnSuggest.OnPointerClickCallBack_Completed.AddListener(TouchSuggest);
        btnShuffle.OnPointerClickCallBack_Completed.AddListener(TouchShuffle);
        btnWatchVideo.OnPointerClickCallBack_Completed.AddListener(TouchWatchVideo);
        GatePressesByState();
        if (!isTest && !TakeDaily()) level = ChooseLevel();
        level = ClampLevel(level);
        txtLevel.text = LevelCaption();
        Config.gameState = Config.GAME_STATE.START;
        LoadLevelGame();
        InitViews();
        AnalyticsService.instance?.LogLevelStart(Config.currLevel);
    }

    // A lesson left unfinished stays pending in the profile, but its overlay went with the old scene: a flag still up
    // would make the new board refuse every tap before the lesson could show again.
    private static void ClearLessonOverlays()
    {
        Lessons.ClearOverlays();
    }

    private static int ChooseLevel()
    {
        if (!Config.isSelectLevel) return Config.GetCurrLevel_Stored();
        Config.isSelectLevel = false;
        return Config.currSelectLevel;
    }

    /// <summary>0 plays as 1 and anything past the last level plays the last level.</summary>
    public static int ClampLevel(int value)
    {
        if (value > Config.MAX_LEVEL) return Config.MAX_LEVEL;
        return value <= 0 ? 1 : value;
    }

    public void LoadLevelGame()
    {
        if (level == 0) level = 1;
        var template = Resources.Load<Template<GameLevelManager>>(LEVEL_PATH + level);
        if (template == null)
        {
            Log.Error($"Level {level} has no layout; the board cannot be built.");
            SetLevelLoadFailed();
            return;
        }
        var board = template.Instantiate();
        _board = board;
        levelGame = board.sceneObject;
        if (dailyDay is DateOnly day) board.dealSeed = DailyPuzzle.DealSeed(day);
        Log.Debug(slotBGTranform.position.ToString());
        board.InitSlotPosition(slotBGTranform.position);
        starGroup.InitStarGroup(board.configLevelGame);
        hardLevelBanner?.ShowBanner(board.difficulty);
        StartRoutine(SettleSlotPosition_IEnumerator());
    }

    /// <summary>The bar follows the marker again once the screen layout has settled.</summary>
    private IEnumerator SettleSlotPosition_IEnumerator()
    {
        yield return Wait.ForSeconds(0.02f);
        Log.Debug(slotBGTranform.position.ToString());
        GameLevelManager.instance?.InitSlotPosition(slotBGTranform.position);
    }

    /// <summary>The board cannot be built: tell the player and go back to the menu; nothing is stored.</summary>
    public void SetLevelLoadFailed()
    {
        if (_isLevelLoadFailed) return;
        _isLevelLoadFailed = true;
        NotificationPopup.instance?.AddNotification(LEVEL_LOAD_FAILED);
        StartRoutine(BackToMenu_IEnumerator());
    }

    /// <summary>Back once the message has been seen: an empty board offers nothing to do.</summary>
    private static IEnumerator BackToMenu_IEnumerator()
    {
        yield return Wait.ForSeconds(LEVEL_LOAD_FAILED_DELAY);
        SceneManager.LoadScene("Menu");
    }

    public void InitViews()
    {
        btnPause.sceneObject.SetActive(false);
        btnUndo.sceneObject.SetActive(false);
        btnSuggest.sceneObject.SetActive(false);
        btnShuffle.sceneObject.SetActive(false);
        starGroup.sceneObject.SetActive(false);
        btnWatchVideo.sceneObject.SetActive(false);
        txtLevel.sceneObject.SetActive(false);
        bgFooter.SetActive(false);
        objUndoBG.SetActive(true);
        objSuggestBG.SetActive(true);
        objShuffleBG.SetActive(true);
        ApplyLevelLocks();
        SetUpdate_CountItem();
        InitViews_ShowView();
    }

    /// <summary>Undo opens at level 2, hint at 3, shuffle at 4.</summary>
    private void ApplyLevelLocks()
    {
        SetLock(btnUndo, level < 2);
        SetLock(btnSuggest, level < 3);
        SetLock(btnShuffle, level < 4);
    }

    private static void SetLock(LMUIButton button, bool isLock)
    {
        button.Interactable = !isLock;
        button.sceneObject.GetComponent<ButtonItemLockManager>()?.ShowButtonItem_Lock(isLock);
    }

    private void InitViews_ShowView()
    {
        _sequenceShowView?.Kill();
        // Owned by the screen, so no step of the entrance reaches a button of a scene that has gone.
        var seq = Tweens.Sequence().SetTarget(this);
        _sequenceShowView = seq;
        seq.InsertCallback(0.2f, () =>
        {
            SoundManager.instance?.PlaySound_ShowView();
            PopupSteps.Show(bgFooter);
            PopupSteps.Show(btnUndo.sceneObject);
        });
        seq.InsertCallback(0.5f, () =>
        {
            PopupSteps.Show(txtLevel.sceneObject);
            PopupSteps.Show(starGroup.sceneObject);
            PopupSteps.Show(btnSuggest.sceneObject);
        });
        seq.InsertCallback(0.7f, () =>
        {
            PopupSteps.Show(btnPause.sceneObject);
            PopupSteps.Show(btnWatchVideo.sceneObject);
            PopupSteps.Show(btnShuffle.sceneObject);
        });
        seq.InsertCallback(1.5f, static () => { });
    }

    public void SetStartPlayingGame()
    {
        Log.Debug("SetStartPlayingGameSetStartPlayingGame");
        _isBoardReady = true;
        // A popup opened during the fly-in keeps the play from starting under it; closing it starts the play.
        if (popupStack.HasOpen) return;
        _isPlayBegun = true;
        Config.gameState = Config.GAME_STATE.PLAYING;
        if (Config.CheckTutorial_1(level)) ShowTut1();
        if (Config.CheckTutorial_3(level)) ShowTut3();
        if (Config.CheckTutorial_4(level)) ShowTut4();
        bool spinTutDone = Config.GetTut_Finished(Config.TUT.TUT_TOUCHSPIN_LEVEL5);
        Log.Debug("SetStartPlayingGame:" + level);
        Log.Debug("SetStartPlayingGame:" + spinTutDone);
        if (level == 5 && !spinTutDone && Config.CheckSpinAvaiable())
        {
            Config.SetTut_Finished(Config.TUT.TUT_TOUCHSPIN_LEVEL5);
            OpenSpinPopup();
        }
    }

    public void SetAddScore() => starGroup.AddScore();

    protected override void Update()
    {
        if (KeyboardShortcuts.BackPressed()) OnEscape();
        UpdateHeldEnd();
        UpdateAutoSuggest();
        if (Config.gameState == Config.GAME_STATE.PLAYING) Config.AddPlayTime(Time.unscaledDeltaTime);
    }
}
