using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio.Game.Tests.Meta;

/// <summary>
/// The game screen booted headless with its meta popups, the services built, a temporary profile, a stopped wall
/// clock, and the ad stand-in answering in a chosen mode.
/// </summary>
internal sealed class MetaHarness : IDisposable
{
    public static readonly DateTime Noon = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public readonly HeadlessHost host;
    private readonly TempProfile _profile;
    public readonly GamePlayManager game;
    public readonly Transform screen;
    public readonly SpinPopup spin;
    public readonly ChestPopup chest;
    public readonly RewardPopup reward;
    public readonly ShopPopup2 shop;
    public readonly BuyItemPopup buy;
    public readonly FreeItemPopup free;
    public readonly SettingPopup settings;
    public readonly RatePopup rate;

    public MetaHarness(LocalAdMode mode = LocalAdMode.InstantSuccess, int seed = 1, WorldOptions? options = null)
    {
        host = new HeadlessHost(seed: seed, options: options);
        // A harness that fails half-built must still end its host, or the next test on this thread is refused one.
        try
        {
            _profile = new TempProfile();
            Clock.Set(Noon, TimeZoneInfo.Utc);
            SdkServices.SetSynchronous(true);
            ads.mode = mode;
            GameApp.Initialize();
            // Past the first lessons, so no tutorial steps in.
            Config.SetCurrLevel(8);
            using (Runtime.BeginBuild()) ServicesLayout.Create();
            host.Boot(PlayScene.NAME);
            Assert.True(host.StepUntil(() => Config.gameState == Config.GAME_STATE.PLAYING, 10f), "play begins");
            game = GamePlayManager.instance!;
            spin = game.spinPopup!;
            chest = game.chestPopup!;
            reward = game.rewardPopup!;
            shop = game.shopPopup!;
            buy = game.buyItemPopup!;
            free = game.freeItemPopup!;
            rate = game.ratePopup!;
            screen = game.transform;
            // The settings live in the menu; here they sit on the game screen so they can be tested alone.
            using (Runtime.BeginBuild()) settings = SettingPopupLayout.Build(game.popupStack.transform);
            host.StepUntil(() => AdService.instance!.isRewardAd_Loaded || mode is LocalAdMode.NoFill or LocalAdMode.LoadFailure, 2f);
            host.Step(2);
            host.ClearSounds();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public static LocalAdPlatform ads => SdkServices.localAds;

    /// <summary>A tap on a button, then the click animation's time for its action to run.</summary>
    public void Tap(LMUIButton button)
    {
        host.TapUi((RectTransform)button.transform);
        host.StepSeconds(0.5f);
    }

    public void Pass(float seconds) => host.StepSeconds(seconds);

    /// <summary>The texts of the toasts on screen now.</summary>
    public List<string> Toasts()
    {
        var labels = new List<Label>();
        NotificationPopup.instance!.sceneObject.GetComponentsInChildren(labels);
        return labels.Select(l => l.text).ToList();
    }

    public int SoundCount(string clip) => host.sounds.Count(s => s.clip?.name == clip && s.kind == SoundRequestKind.OneShot);

    public static void SetCoins(int coins) => Config.SetCoin(coins);

    public void Dispose()
    {
        host.Dispose();
        Clock.Restore();
        _profile?.Dispose();
    }
}
