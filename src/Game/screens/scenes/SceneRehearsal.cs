using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio;

/// <summary>
/// While the loading screen is up, the menu and the level Play will start are built once on a background world and
/// played through a hint, a shuffle, an undo and the win, so that the real loads and moves find their code compiled
/// and their types loaded (and the level's template read) and fit in a frame. Once per process: what it readies
/// serves every world after it.
/// </summary>
public static class SceneRehearsal
{
    /// <summary>Frames of the menu played, past its entrance, so its first frames' code runs too.</summary>
    private const int MenuFrames = 90;

    /// <summary>Longest the board's flight in is played before the rehearsal ends anyway.</summary>
    private const float FlyInSeconds = 6f;

    /// <summary>Long enough for a power-up's tiles to land, and a hint's triple to clear.</summary>
    private const float PowerUpSeconds = 1.5f;

    /// <summary>The win popup's reveal and count-up.</summary>
    private const float WinSeconds = 3f;

    /// <summary>The rehearsal's own profile and log, inside the player's data folder (whose lock keeps other copies of
    /// the game out of it) and gone once it ends.</summary>
    public const string FOLDER = "rehearsal";

    private static readonly object _gate = new();
    private static Rehearsal? _rehearsal;

    /// <summary>Starts the rehearsal of the menu and of <paramref name="level"/>, or returns the one already started.</summary>
    public static Rehearsal Begin(int level)
    {
        lock (_gate) return _rehearsal ??= Rehearsal.Start(host => Play(host, level), Screen.width, Screen.height, DataFolder.File(FOLDER));
    }

    private static void Play(HeadlessHost host, int level)
    {
        GameApp.Initialize();
        SdkServices.SetSynchronous(true);
        // A returning player's screens: no lesson steps in and no offer opens over them.
        Lessons.SetAllDone();
        Config.SetHowToPlayOffered();
        Config.SetRate();
        host.Boot("Menu");
        host.Step(MenuFrames);
        Config.isSelectLevel = true;
        Config.currSelectLevel = level;
        SceneManager.LoadScene("Play");
        if (!host.StepUntil(() => GamePlayManager.instance != null && Config.gameState == Config.GAME_STATE.PLAYING, FlyInSeconds))
            throw new InvalidOperationException($"level {level} did not begin within {FlyInSeconds} s of its load");
        var game = GamePlayManager.instance!;
        PowerUps(host, game);
        game.SetGameWin();
        host.StepSeconds(WinSeconds);
    }

    /// <summary>A hint (whose triple plays out), a shuffle and an undo, each used once.</summary>
    private static void PowerUps(HeadlessHost host, GamePlayManager game)
    {
        Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST, 1);
        Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE, 1);
        Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO, 1);
        game.TouchSuggest();
        host.StepSeconds(PowerUpSeconds);
        game.TouchShuffle();
        host.StepSeconds(PowerUpSeconds);
        game.TouchUndo();
        host.StepSeconds(PowerUpSeconds);
    }
}
