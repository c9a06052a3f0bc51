using TileTrio.Engine;

namespace TileTrio;

/// <summary>Start-up of the game, shared by the desktop host, the tests and the tools.</summary>
public static class GameApp
{
    /// <summary>The scene a fresh start opens.</summary>
    public const string FirstScene = "Showcase";

    /// <summary>Registers assets, sorting layers and scenes. Safe to call again (tests boot many times).</summary>
    public static void Initialize()
    {
        GameAssets.Register();
        SortingLayers.Define("Background", "Default",
            "Floor1", "Floor2", "Floor3", "Floor4", "Floor5", "Floor6", "Floor7", "Floor8", "Floor9", "Floor10", "Floor11", "Floor12",
            "Hover", "Move", "Tut", "TutHover", "TutMove", "TutUI", "Effect");
        SceneManager.Register("Showcase", ShowcaseScene.Build);
    }
}
