using TileTrio.Engine;

namespace TileTrio.Game.Tests.Game;

public class BotPlayTests
{
    [Fact]
    public void A_player_wins_levels_1_to_15_through_the_pointer_and_the_profile_keeps_the_progress()
    {
        using var bed = new PlayBed();
        var game = bed.Play();
        int coins = Config.currCoin;
        int stars = 0;
        for (int level = 1; level <= 15; level++)
        {
            Assert.Equal(level, game.level);
            bed.PlayToEnd();
            Assert.True(Config.gameState == Config.GAME_STATE.WIN, $"level {level} ended in {Config.gameState}");
            stars += game.starGroup.currStar;
            coins += 4 * game.starGroup.currStar;
            bed.host.StepSeconds(3.6f);
            bed.ClosePopupsOverLevelEnd();
            Assert.Equal(coins, Config.GetCoin());
            bed.Tap(game.winPopup.btnNext);
            game = bed.WaitForNextPlay(game);
            bed.CloseSpinIfOpen();
        }
        bed.Restart();
        Assert.Equal(16, Config.currLevel);
        Assert.Equal(stars, Config.GetCountStars());
        Assert.Equal(coins, Config.currCoin);
        Assert.Equal(16, bed.Play().level);
    }
}
