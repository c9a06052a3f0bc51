using TileTrio.Engine;
using TileTrio.Engine.Sdk;
using TileTrio.Game.Tests.Game;

namespace TileTrio.Game.Tests.EndToEnd;

/// <summary>A new player's first sitting, from the start-up screens to a second launch, all through the pointer.</summary>
public class PlayerJourneyTests
{
    [Fact]
    public void A_new_player_learns_wins_loses_revives_and_finds_the_progress_after_a_relaunch()
    {
        // Seeded: the boards repeat, and on this one level 3 can be filled without a triple.
        using var bed = new PlayBed(seed: 1);
        StartUpToMenu(bed);
        AssertMenu(level: 1, coins: 100, chestStars: 0);

        bed.Tap(MenuManager.instance!.btnPlay);
        var game = WaitForPlay(bed);
        int stars = 0;
        for (int level = 1; level <= 2; level++)
        {
            Assert.Equal(level, game.level);
            bed.PlayToEnd(revive: false);
            Assert.Equal(Config.GAME_STATE.WIN, Config.gameState);
            stars += game.starGroup.currStar;
            bed.host.StepSeconds(3.6f);
            bed.Tap(game.winPopup.btnNext);
            game = bed.WaitForNextPlay(game);
        }
        Assert.True(Config.GetTut_1_Finished() && Config.GetTut_2_Finished());

        Assert.Equal(3, game.level);
        bed.Tap(game.btnSuggest);
        bed.host.StepSeconds(1.5f);
        Assert.True(Config.GetTut_3_Finished());
        bed.LoseByFillingTheBar();
        bed.host.StepSeconds(0.8f);
        bed.Tap(game.losePopup.btnRevive);
        Assert.True(bed.host.StepUntil(() => Config.gameState == Config.GAME_STATE.PLAYING && bed.BarCount == 0, 5f),
            "the revive did not give the play back with an empty bar");
        bed.PlayToEnd(revive: false);
        Assert.Equal(Config.GAME_STATE.WIN, Config.gameState);
        stars += game.starGroup.currStar;
        bed.host.StepSeconds(3.6f);
        bed.Tap(bed.WinHomeButton());
        Assert.True(bed.host.StepUntil(() => SceneManager.activeSceneName == MenuScene.NAME, 5f), "home never reached");
        bed.host.StepSeconds(1.6f);

        int coins = 100 + 4 * stars;
        AssertMenu(level: 4, coins, chestStars: stars);

        TempProfile.Relaunch();
        Preferences.Reload();
        GameApp.Initialize();
        SdkServices.SetSynchronous(true);
        StartUpToMenu(bed);
        AssertMenu(level: 4, coins, chestStars: stars);
        Assert.Equal(stars, Config.GetCountStars());
    }

    private static void StartUpToMenu(PlayBed bed)
    {
        bed.host.Boot(PreLoadScene.NAME);
        Assert.True(bed.host.StepUntil(() => SceneManager.activeSceneName == MenuScene.NAME, 5f), "the menu never loaded");
        bed.host.StepSeconds(1.6f);
    }

    private static GamePlayManager WaitForPlay(PlayBed bed)
    {
        Assert.True(bed.host.StepUntil(() => GamePlayManager.instance != null && Config.gameState == Config.GAME_STATE.PLAYING, 10f),
            "play never began");
        bed.host.StepSeconds(1f);
        return bed.game;
    }

    private static void AssertMenu(int level, int coins, int chestStars)
    {
        var menu = MenuManager.instance!;
        Assert.Equal($"Level:{level}", menu.txtLevel.text);
        Assert.Equal(coins.ToString(), menu.coinGroup.txtCoin.text);
        var chest = menu.btnChest.GetComponentInParent<StarChestButton>()!;
        Assert.Equal($"{chestStars}/{Config.CHEST_STAR_MAX}", chest.txtChest.text);
    }
}
