using TileTrio.Engine;

namespace TileTrio;

/// <summary>The first scene: quiets the debug log, asks for 60 frames a second and moves on to the loading screen.</summary>
public sealed class PreLoadScenManager : Behaviour
{
    protected override void Start()
    {
        Log.debugEnabled = false;
        Time.targetFrameRate = 60;
        SceneManager.LoadSceneAsync("LoadScene");
    }
}
