using TileTrio.Engine.Sdk;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>Start-up of the game, shared by the desktop host, the tests and the tools.</summary>
public static class GameApp
{
    /// <summary>The scene a fresh start opens; a level asked for on the command line is started by the loading screen.</summary>
    public const string FirstScene = PreLoadScene.NAME;

    /// <summary>Registers assets, sorting layers and scenes. Safe to call again (tests boot many times).</summary>
    public static void Initialize()
    {
        GameAssets.Register();
        AdLook.current = AdLookLayout.Build();
        // The lesson's bar lies above its veil, and the lesson tiles that fly into it lie above the bar.
        SortingLayers.Define("Background", "Default",
            "Floor1", "Floor2", "Floor3", "Floor4", "Floor5", "Floor6", "Floor7", "Floor8", "Floor9", "Floor10", "Floor11", "Floor12",
            "Hover", "Move", "Tut", "TutHover", "TutUI", "TutMove", "Effect");
        LevelLayout.Register();
        HandGuideLayout.Register();
        SceneManager.Register("Play", PlayScene.Build);
        SceneManager.Register(PreLoadScene.NAME, PreLoadScene.Build);
        SceneManager.Register(LoadScene.NAME, LoadScene.Build);
        SceneManager.Register(MenuScene.NAME, MenuScene.Build);
    }

    /// <summary>A level asked for on the command line is played once, as if it had been picked in the level select.</summary>
    public static void TakeLaunchLevel()
    {
        if (LaunchOptions.current.level is not int n) return;
        LaunchOptions.current.level = null;
        Config.isSelectLevel = true;
        Config.currSelectLevel = n;
    }
}
