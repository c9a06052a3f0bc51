using TileTrio.Engine;

namespace TileTrio;

/// <summary>The first scene of a run: a camera on the loading screen's colour and the object that moves on at once.</summary>
public static class PreLoadScene
{
    public const string NAME = "PreLoad";

    public static void Build()
    {
        SceneBasics.Camera(UiPalette.Sky);
        new SceneObject("PreLoadScenManager").AddComponent<PreLoadScenManager>();
    }
}
