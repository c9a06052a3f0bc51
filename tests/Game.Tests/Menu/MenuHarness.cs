using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio.Game.Tests.Menu;

/// <summary>
/// A headless run of the real start-up on a fresh profile in a temporary folder: the stand-in SDKs answer on the
/// next frame, the wall clock stands still, and the debug-log switch the start-up turns off comes back afterwards.
/// </summary>
internal sealed class MenuHarness : IDisposable
{
    public readonly HeadlessHost host;
    private readonly TempProfile _profile;

    public MenuHarness(Action? seedProfile = null)
    {
        host = new HeadlessHost();
        // A harness that fails half-built must still end its host, or the next test on this thread is refused one.
        try
        {
            _profile = new TempProfile();
            Clock.Set(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
            // Past the one-time "How to play" offer, which would lie over the menu of any profile beyond level 1.
            Config.SetHowToPlayOffered();
            // On disk before a seed that writes the file by hand, which a late write would undo.
            Preferences.Flush();
            seedProfile?.Invoke();
            GameApp.Initialize();
            SdkServices.SetSynchronous(true);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public static MenuManager menu => MenuManager.instance!;

    public void Start() => host.Boot(PreLoadScene.NAME);

    /// <summary>Starts the game and waits until the menu has played its entrance.</summary>
    public void StartToMenu()
    {
        Start();
        Assert.True(host.StepUntil(() => SceneManager.activeSceneName == MenuScene.NAME, 3f), "the menu never loaded");
        host.StepSeconds(1.6f);
    }

    /// <summary>A tap on a button, then time for its click animation to finish and its action to run.</summary>
    public void Press(LMUIButton button)
    {
        host.TapUi((RectTransform)button.transform);
        host.StepSeconds(0.4f);
    }

    /// <summary>A drag on the screen from one point to another, in a few moves.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        host.PointerMove(from);
        host.PointerDown(from);
        host.Step();
        for (int i = 1; i <= 6; i++)
        {
            host.PointerMove(Vector2.Lerp(from, to, i / 6f));
            host.Step();
        }
        host.PointerUp(to);
        host.Step();
    }

    public void Dispose()
    {
        host.Dispose();
        _profile?.Dispose();
        Clock.Restore();
        Log.debugEnabled = true;
    }
}
