using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// Opens the popup named by the launch option "show" (win, lose or pause) as soon as play starts, once per run,
/// so a screenshot of it can be taken without playing the level through.
/// </summary>
public sealed class LaunchShow : Behaviour
{
    private static bool _shown;

    // An engine reset stands for a new run.
    static LaunchShow() => Runtime.reset += static () => _shown = false;

    protected override void Update()
    {
        // The other names belong to the popups of other screens.
        var show = LaunchOptions.current.show;
        if (_shown || show is not ("win" or "lose" or "pause") || Config.gameState != Config.GAME_STATE.PLAYING) return;
        var game = GamePlayManager.instance;
        if (game == null) return;
        _shown = true;
        if (show == "win") game.SetGameWin();
        else if (show == "lose") game.SetGameLose();
        else game.TouchPause();
    }
}
