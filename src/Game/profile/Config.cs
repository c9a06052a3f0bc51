using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The player's profile and the values every screen shares. Stored values go through the preference store and
/// every setter saves: the store's writer thread has them on disk within a quarter of a second, so a killed game
/// loses at most that; the fields below live only while the game runs and start again from their initial values
/// on the next launch.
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

    // The launch values live in the thread's world, so a new world (a relaunch, another test) starts from them.
    private static readonly WorldLocal<ConfigMemory> _memory = new(static () =>
    {
        // A write that fails or works again on the profile's writer thread is told here, on the game's thread.
        Preferences.saveProblemChanged += OnSaveProblemChanged;
        return new ConfigMemory();
    });
    private static ConfigMemory M => _memory.value;

    public static GAME_STATE gameState { get => M.gameState; set => M.gameState = value; }
    public static int currCoin { get => M.currCoin; set => M.currCoin = value; }
    public static bool isSound { get => M.isSound; set => M.isSound = value; }
    public static bool isMusic { get => M.isMusic; set => M.isMusic = value; }
    public static int currLevel { get => M.currLevel; set => M.currLevel = value; }
    public static bool isSelectLevel { get => M.isSelectLevel; set => M.isSelectLevel = value; }
    public static int currSelectLevel { get => M.currSelectLevel; set => M.currSelectLevel = value; }
    public static bool isHackMode { get => M.isHackMode; set => M.isHackMode = value; }
    public static Dictionary<int, int> currDic_LevelStars => M.currDic_LevelStars;
    public static bool isShowTut2 { get => Lessons.IsShowing(Lessons.UNDO); set => Lessons.SetShowing(Lessons.UNDO, value); }
    public static bool isShowTut3 { get => Lessons.IsShowing(Lessons.HINT); set => Lessons.SetShowing(Lessons.HINT, value); }
    public static bool isShowTut4 { get => Lessons.IsShowing(Lessons.SHUFFLE); set => Lessons.SetShowing(Lessons.SHUFFLE, value); }
    public static THEME_TYPE currTheme { get => M.currTheme; set => M.currTheme = value; }
    public static List<START_MOVE_TYPE> listStartMoveType => M.listStartMoveType;
    public static int interstitialAd_countWin { get => M.interstitialAd_countWin; set => M.interstitialAd_countWin = value; }
    public static int interstitialAd_countLose { get => M.interstitialAd_countLose; set => M.interstitialAd_countLose = value; }
    public static int interstitialAd_countRestart { get => M.interstitialAd_countRestart; set => M.interstitialAd_countRestart = value; }
    public static int interstitialAd_countPause { get => M.interstitialAd_countPause; set => M.interstitialAd_countPause = value; }
    private static bool _isSaveProblemTold { get => M.isSaveProblemTold; set => M.isSaveProblemTold = value; }

    /// <summary>Raised with the new balance after every coin change.</summary>
    public static event Action<int> OnChangeCoin { add => Combine(ref M.onChangeCoin, value, true); remove => Combine(ref M.onChangeCoin, value, false); }

    /// <summary>Raised after every change of the last spin time.</summary>
    public static event Action OnChangeSpin_LastTime { add => Combine(ref M.onChangeSpin_LastTime, value, true); remove => Combine(ref M.onChangeSpin_LastTime, value, false); }

    // Widgets may subscribe from worker threads: add and remove without losing a handler that lands meanwhile.
    private static void Combine<T>(ref T handlers, T? change, bool add) where T : Delegate
    {
        T seen, next;
        do
        {
            seen = handlers;
            next = (T)(add ? Delegate.Combine(seen, change) : Delegate.Remove(seen, change) ?? seen)!;
        }
        while (Interlocked.CompareExchange(ref handlers, next, seen) != seen);
    }

    // Handlers run in subscription order; one faulty widget must not stop the others or the setter.
    private static void RaiseChangeCoin(int coin)
    {
        foreach (var d in M.onChangeCoin.GetInvocationList())
        {
            try { ((Action<int>)d)(coin); }
            catch (Exception e) { Log.Error($"OnChangeCoin handler failed: {e}"); }
        }
    }

    private static void RaiseChangeSpin_LastTime()
    {
        foreach (var d in M.onChangeSpin_LastTime.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception e) { Log.Error($"OnChangeSpin_LastTime handler failed: {e}"); }
        }
    }

    internal static void StoreInt(string key, int value)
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
        if (!Preferences.Save()) TellSaveProblem();
    }

    private static void OnSaveProblemChanged()
    {
        if (Preferences.saveProblem == null) _isSaveProblemTold = false;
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

    internal static bool IsFlagSet(string key, int def = 0) => Preferences.GetInt(key, def) == 1;
}
