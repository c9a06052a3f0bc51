using System.Collections;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The launch option "show": opens one popup, or plays one effect, once per run, as soon as its screen is ready, so
/// it can be looked at and screenshotted without playing up to it. The one place that knows the names: the host
/// passes the name through and checks it against <see cref="Names"/>. Sits on the menu and on the game screen of a
/// run that asked for a show (the layouts mount it only then); a name that belongs to the other screen
/// is left for it.
/// </summary>
public sealed class LaunchShow : Behaviour
{
    /// <summary>The meta popups wait this long, so the screen's entrance is over.</summary>
    public const float OPEN_DELAY = 1.2f;

    /// <summary>The prize shown by "reward": what a lucky spin hands over.</summary>
    public static readonly ConfigItemShopData SamplePrize = new(Config.SHOPITEM.COIN, 50);

    /// <summary>Every name "show" takes.</summary>
    public static readonly IReadOnlyList<string> Names = new[]
    {
        "win", "lose", "pause", "levels", "spin", "buy", "free", "settings", "rate", "shop", "chest", "reward",
        "triple", "combo", "warning", "full", "gift", "quit", "video", "howto", "about", "stats", "daily",
    };

    public static bool IsKnown(string? name) => name != null && Names.Contains(name);

    protected override void Start()
    {
        var show = LaunchOptions.current.show;
        if (show == null) return;
        var (open, delay) = Opener(show);
        if (open == null) return;
        LaunchOptions.current.show = null;
        StartRoutine(Show_IEnumerator(open, delay));
    }

    /// <summary>In the game screen the show waits for the board to come in and play to begin.</summary>
    private static IEnumerator Show_IEnumerator(Action open, float delay)
    {
        if (delay > 0f) yield return Wait.ForSeconds(delay);
        while (GamePlayManager.instance != null && Config.gameState != Config.GAME_STATE.PLAYING) yield return null;
        open();
    }

    private (Action? open, float delay) Opener(string show) => show switch
    {
        "win" => (Game(g => g.SetGameWin()), 0f),
        "lose" => (Game(g => g.SetGameLose()), 0f),
        "pause" => (Game(g => g.TouchPause()), 0f),
        "triple" or "combo" or "warning" or "full" => (Game(_ => GetComponent<FeelLaunchShow>()?.Play(show)), 0f),
        "gift" => (Menu(_ => GetComponent<FeelLaunchShow>()?.Gift()), 0f),
        "video" => (Game(_ => GetComponent<FeelLaunchShow>()?.Video()), 0f),
        "levels" => (Menu(m => m.OpenPopupLevel()), OPEN_DELAY),
        "settings" => (Menu(m => m.OpenSettingPopup()), OPEN_DELAY),
        "rate" => (Menu(m => m.OpenRatePopup()), OPEN_DELAY),
        "quit" => (Menu(m => m.quitPopup?.OpenQuitPopup()), OPEN_DELAY),
        "howto" => (Menu(m => m.OpenHowToPlayPopup()), OPEN_DELAY),
        "about" => (Menu(m => m.OpenAboutPopup()), OPEN_DELAY),
        "stats" => (Menu(m => m.OpenStatsPopup()), OPEN_DELAY),
        "daily" => (Menu(m => m.OpenDailyPopup()), OPEN_DELAY),
        "shop" => (Either(m => m.OpenShopCoin(), g => g.OpenShopPopup()), OPEN_DELAY),
        "chest" => (Either(m => m.OpenChestPopup(true), g => g.OpenChestPopup(true)), OPEN_DELAY),
        "reward" => (Either(_ => OpenReward(), g => g.OpenRewardPopup(new List<ConfigItemShopData> { SamplePrize }, true)), OPEN_DELAY),
        "spin" => (Game(g => g.OpenSpinPopup()), OPEN_DELAY),
        "buy" => (Game(g => g.OpenBuyItemPopup(Config.ITEMHELP_TYPE.SUGGEST)), OPEN_DELAY),
        "free" => (Game(g => g.OpenFreeItemPopup(Config.ITEMHELP_TYPE.SHUFFLE)), OPEN_DELAY),
        _ => (null, 0f),
    };

    private static void OpenReward() => RewardPopup.instance?.OpenRewardPopup(new List<ConfigItemShopData> { SamplePrize }, true);

    private static Action? Menu(Action<MenuManager> open) => MenuManager.instance is { } m ? () => open(m) : null;

    // As the game's own buttons do, a popup opened over the play takes a lesson's hand away with it.
    private static Action? Game(Action<GamePlayManager> open) => GamePlayManager.instance is { } g
        ? () =>
        {
            g.HideTut_HandGuide();
            open(g);
        }
        : null;

    private static Action? Either(Action<MenuManager> menu, Action<GamePlayManager> game) => Menu(menu) ?? Game(game);
}
