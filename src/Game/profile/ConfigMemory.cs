namespace TileTrio;

/// <summary>The values <see cref="Config"/> keeps only while the game runs, at their launch values; each world has its own.</summary>
internal sealed class ConfigMemory
{
    public Config.GAME_STATE gameState = Config.GAME_STATE.START;
    public int currCoin;
    public bool isSound = true;
    public bool isMusic = true;
    public int currLevel = 1;
    public bool isSelectLevel;
    public int currSelectLevel = 1;
    public bool isHackMode;
    public readonly Dictionary<int, int> currDic_LevelStars = new();
    public Config.THEME_TYPE currTheme = Config.THEME_TYPE.fruits;
    public readonly List<Config.START_MOVE_TYPE> listStartMoveType = new();
    public int interstitialAd_countWin;
    public int interstitialAd_countLose;
    public int interstitialAd_countRestart;
    public int interstitialAd_countPause;
    public bool isSaveProblemTold;
    public string? reportedSpinText;
    public readonly Dictionary<int, int> dicAttempts = new();
    public bool isAttemptsRead;
    public float playSecondsPart;
    public readonly HashSet<string> statsWarned = new();
    public DateOnly? currDailyDay;
    public bool isOpenDailyCalendar;
    public readonly HashSet<string> dailyReported = new();
    public Action<int> onChangeCoin = static _ => { };
    public Action onChangeSpin_LastTime = static () => { };
}
