using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The player's profile and the values every screen shares. Stored values go through the preference store and
/// are saved the moment a setter returns, so a killed game loses nothing; the fields below live only while the
/// game runs and start again from their initial values on the next launch.
/// </summary>
public static partial class Config
{
    public enum GAME_STATE { START = 0, PLAYING = 1, SHOP = 2, PAUSE = 3, END = 4, WIN = 5, LOSE = 6, REWARD = 7 }

    public enum ITEM_TYPE
    {
        ITEM_1 = 1, ITEM_2, ITEM_3, ITEM_4, ITEM_5, ITEM_6, ITEM_7, ITEM_8, ITEM_9, ITEM_10,
        ITEM_11, ITEM_12, ITEM_13, ITEM_14, ITEM_15, ITEM_16, ITEM_17, ITEM_18, ITEM_19, ITEM_20,
    }

    public enum ITEMTILE_STATE { START = 0, START_TO_FLOOR = 1, FLOOR = 2, HOVER = 3, MOVE_TO_SLOT = 4, SLOT = 5 }

    public enum START_MOVE_TYPE { TOP = 0, LEFT = 1, RIGHT = 2, BOTTOM = 3 }

    /// <summary>The power-ups; each member's name is the stored key of its count.</summary>
    public enum ITEMHELP_TYPE { UNDO = 0, SUGGEST = 1, SHUFFLE = 2 }

    public enum SHOPITEM { COIN = 0, UNDO = 1, SUGGEST = 2, SHUFFLE = 3 }

    public enum THEME_TYPE { fruits = 0, test = 1 }

    /// <summary>One-time hints; each member's name is its stored key.</summary>
    public enum TUT { TUT_NEXTLEVEL_LEVEL1 = 0, TUT_TOUCHSPIN_LEVEL5 = 1 }

    public enum COUNTDOWN_TIME_TYPE { END = 0 }

    public const int TIME_SPIN = 86400;
    public const int SPIN_PRICE = 150;
    public const int CHEST_STAR_MAX = 15;
    public const int MAX_LEVEL = 1000;
    public const float AUTO_TIME_TO_SUGGEST_SHUFFLE = 10.0f;
    public const int COIN_PRICE_ITEM = 100;
    public const int DAILY_VIDEOCOIN_MAX = 10;
    /// <summary>How long the toast that says progress cannot be saved stays before it fades: long enough to read why.</summary>
    public const float SAVE_PROBLEM_TOAST_SECONDS = 4f;

    public static GAME_STATE gameState;
    public static int currCoin;
    public static bool isSound;
    public static bool isMusic;
    public static int currLevel;
    public static bool isSelectLevel;
    public static int currSelectLevel;
    public static bool isHackMode;
    public static readonly Dictionary<int, int> currDic_LevelStars = new();
    public static bool isShowTut2;
    public static bool isShowTut3;
    public static bool isShowTut4;
    public static THEME_TYPE currTheme;
    public static readonly List<START_MOVE_TYPE> listStartMoveType = new();
    public static int interstitialAd_countWin;
    public static int interstitialAd_countLose;
    public static int interstitialAd_countRestart;
    public static int interstitialAd_countPause;
    private static bool _isSaveProblemTold;

    /// <summary>Raised with the new balance after every coin change.</summary>
    public static event Action<int> OnChangeCoin = NoCoinHandler;

    /// <summary>Raised after every change of the last spin time.</summary>
    public static event Action OnChangeSpin_LastTime = NoSpinHandler;

    static Config()
    {
        ResetMemory();
        // An engine reset stands for a fresh launch: the in-memory values start over, the stored ones stay.
        Runtime.reset += ResetMemory;
    }

    /// <summary>Puts every in-memory value back to its launch value and drops all event subscribers.</summary>
    internal static void ResetMemory()
    {
        gameState = GAME_STATE.START;
        currCoin = 0;
        isSound = true;
        isMusic = true;
        currLevel = 1;
        isSelectLevel = false;
        currSelectLevel = 1;
        isHackMode = false;
        currDic_LevelStars.Clear();
        isShowTut2 = false;
        isShowTut3 = false;
        isShowTut4 = false;
        currTheme = THEME_TYPE.fruits;
        listStartMoveType.Clear();
        interstitialAd_countWin = 0;
        interstitialAd_countLose = 0;
        interstitialAd_countRestart = 0;
        interstitialAd_countPause = 0;
        _isSaveProblemTold = false;
        ResetStatsMemory();
        OnChangeCoin = NoCoinHandler;
        OnChangeSpin_LastTime = NoSpinHandler;
    }

    private static void NoCoinHandler(int coin)
    {
    }

    private static void NoSpinHandler()
    {
    }

    // Handlers run in subscription order; one faulty widget must not stop the others or the setter.
    private static void RaiseChangeCoin(int coin)
    {
        foreach (var d in OnChangeCoin.GetInvocationList())
        {
            try { ((Action<int>)d)(coin); }
            catch (Exception e) { Log.Error($"OnChangeCoin handler failed: {e}"); }
        }
    }

    private static void RaiseChangeSpin_LastTime()
    {
        foreach (var d in OnChangeSpin_LastTime.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception e) { Log.Error($"OnChangeSpin_LastTime handler failed: {e}"); }
        }
    }

    private static void StoreInt(string key, int value)
    {
        Preferences.SetInt(key, value);
        Save();
    }

    private static void StoreString(string key, string value)
    {
        Preferences.SetString(key, value);
        Save();
    }

    // The values stay in memory either way; a save that fails is told to the player, once until one works again.
    private static void Save()
    {
        if (Preferences.Save()) _isSaveProblemTold = false;
        else TellSaveProblem();
    }

    /// <summary>"Progress cannot be saved:" and why, on two lines, while saving does not work; null while it does.</summary>
    public static string? GetSaveProblemText() =>
        Preferences.saveProblem is string why ? string.Format("Progress cannot be saved:\n{0}.", why) : null;

    /// <summary>
    /// Shows why progress cannot be saved as a toast that stays a few seconds, once until a save works again. Each
    /// screen's toast layer asks when it starts, so a problem found at load or between screens is told there.
    /// </summary>
    public static void TellSaveProblem()
    {
        if (_isSaveProblemTold || NotificationPopup.instance is not { } toasts || GetSaveProblemText() is not string text) return;
        _isSaveProblemTold = true;
        toasts.AddNotification(text, SAVE_PROBLEM_TOAST_SECONDS);
    }

    private static bool IsFlagSet(string key, int def = 0) => Preferences.GetInt(key, def) == 1;
}
