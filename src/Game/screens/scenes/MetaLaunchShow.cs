using System.Collections;
using System.Collections.Generic;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// Opens one of the meta popups named on the command line once the screen has revealed itself, so each can be
/// looked at (and screenshotted) without playing up to it. Names that belong to another screen are left alone.
/// </summary>
public sealed class MetaLaunchShow : Behaviour
{
    /// <summary>The screen's entrance is over by then.</summary>
    public const float OPEN_DELAY = 1.2f;

    /// <summary>The prize shown by "reward": what a lucky spin hands over.</summary>
    public static readonly ConfigItemShopData SamplePrize = new(Config.SHOPITEM.COIN, 50);

    protected override void Start()
    {
        var open = Opener(LaunchOptions.current.show);
        if (open == null) return;
        LaunchOptions.current.show = null;
        StartRoutine(Open_IEnumerator(open));
    }

    private static IEnumerator Open_IEnumerator(Action open)
    {
        yield return Wait.ForSeconds(OPEN_DELAY);
        // In the game screen, once the board has come in and play has begun.
        while (GamePlayManager.instance != null && Config.gameState != Config.GAME_STATE.PLAYING) yield return null;
        open();
    }

    private static Action? Opener(string? show) => show switch
    {
        "settings" => Menu(m => m.OpenSettingPopup()),
        "rate" => Menu(m => m.OpenRatePopup()),
        "shop" => Either(m => m.OpenShopCoin(), g => g.OpenShopPopup()),
        "chest" => Either(m => m.OpenChestPopup(true), g => g.OpenChestPopup(true)),
        "reward" => Either(_ => OpenReward(), g => g.OpenRewardPopup(new List<ConfigItemShopData> { SamplePrize }, true)),
        "spin" => Game(g => g.OpenSpinPopup()),
        "buy" => Game(g => g.OpenBuyItemPopup(Config.ITEMHELP_TYPE.SUGGEST)),
        "free" => Game(g => g.OpenFreeItemPopup(Config.ITEMHELP_TYPE.SHUFFLE)),
        _ => null,
    };

    private static void OpenReward() => RewardPopup.instance?.OpenRewardPopup(new List<ConfigItemShopData> { SamplePrize }, true);

    private static Action? Menu(Action<MenuManager> open) => MenuManager.instance is { } m ? () => open(m) : null;

    private static Action? Game(Action<GamePlayManager> open) => GamePlayManager.instance is { } g ? () => open(g) : null;

    private static Action? Either(Action<MenuManager> menu, Action<GamePlayManager> game) => Menu(menu) ?? Game(game);
}
