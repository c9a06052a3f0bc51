using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// Opens the popup named by the launch option "show" (win, lose or pause) as soon as play starts, once per run,
/// so a screenshot of it can be taken without playing the level through.
/// </summary>
public sealed class LaunchShow : Behaviour
{
    private static bool _shown;

    protected override void Update()
    {
        var show = LaunchOptions.current.show;
        if (_shown || show == null || Config.gameState != Config.GAME_STATE.PLAYING) return;
        var game = GamePlayManager.instance;
        if (game == null) return;
        _shown = true;
        switch (show)
        {
            case "win": game.SetGameWin(); break;
            case "lose": game.SetGameLose(); break;
            case "pause": game.TouchPause(); break;
            default: Log.Warning($"--show {show}: expected win, lose or pause."); break;
        }
    }
}
