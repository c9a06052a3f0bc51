using System.Numerics;
using BenchmarkDotNet.Attributes;
using TileTrio.Engine;

namespace TileTrio.Bench;

/// <summary>
/// One frame of the real game on the headless host (update, routines, tweens, draw list, sound drain) on the screens
/// a player sits on longest. Each benchmark reaches its screen the way a player does and lets every opening
/// animation end first, so what is measured is the steady state, which should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SceneBenchmarks
{
    /// <summary>Wheel notches in one direction before the list scrolls back.</summary>
    private const int WheelRun = 40;

    private GameRun _run = null!;
    private Vector2 _listPoint;
    private int _wheelFrame;

    [GlobalSetup(Target = nameof(PlayLargestLevelIdle))]
    public void SetupPlay()
    {
        _run = new GameRun();
        _run.Play(GameRun.LargestLevel);
        // Past the idle prompt, whose hand then keeps pointing: that is what an idle board looks like.
        _run.host.StepSeconds(Config.AUTO_TIME_TO_SUGGEST_SHUFFLE + 2f);
    }

    /// <summary>Two quick triples (two hints): their bursts, "+3" cues and the combo caption, held in the air for the measurement.</summary>
    [GlobalSetup(Target = nameof(PlayBurstAndCombo))]
    public void SetupBurstAndCombo()
    {
        SetupPlay();
        var feel = PlayFeedback.instance;
        GameRun.Require(feel != null, "the play screen has no feedback layer");
        feel!.comboShowTime = feel.cueTime = 1e6f;
        foreach (var burst in new[] { feel.burstTriple, feel.burstPop })
        {
            burst.lifetimeMin = burst.lifetimeMax = 1e6f;
            burst.speedMin = burst.speedMax = 0.01f;
            burst.gravity = 0f;
        }
        _run.Press(GameRun.game.btnSuggest);
        _run.host.StepSeconds(0.4f);
        _run.Press(GameRun.game.btnSuggest);
        _run.host.StepSeconds(1f);
        GameRun.Require(feel.comboCount >= 2 && feel.burstTriple.aliveCount > 0 && feel.txtCombo.sceneObject.activeInHierarchy,
            "the triples made no combo");
    }

    [GlobalSetup(Target = nameof(Menu))]
    public void SetupMenu() => _run = new GameRun();

    [GlobalSetup(Target = nameof(LevelListScrolling))]
    public void SetupLevelList()
    {
        _run = new GameRun();
        _run.Press(GameRun.menu.btnLevel);
        _run.host.StepSeconds(1f);
        var grid = GameRun.menu.levelPopup.sceneObject.GetComponentInChildren<VirtualGrid>();
        GameRun.Require(grid?.scrollView != null, "the level list has no scroll view");
        _listPoint = HeadlessHost.UiToScreen((RectTransform)grid!.scrollView!.transform);
        // One trip down and back, so every level number on the way has been shown once.
        for (int i = 0; i < 4 * WheelRun; i++) LevelListScrolling();
    }

    [GlobalSetup(Target = nameof(PausePopup))]
    public void SetupPause()
    {
        SetupPlay();
        _run.Press(GameRun.game.btnPause);
        GameRun.Require(Config.gameState == Config.GAME_STATE.PAUSE, "the pause button did not pause");
        _run.host.StepSeconds(3f);
    }

    [GlobalSetup(Target = nameof(WinPopup))]
    public void SetupWin()
    {
        SetupPlay();
        GameRun.game.SetGameWin();
        GameRun.Require(Config.gameState == Config.GAME_STATE.WIN, "the win did not register");
        _run.host.StepSeconds(10f);
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark(Description = "Play, the largest board, idle")]
    public int PlayLargestLevelIdle() => Frame();

    [Benchmark(Description = "Play, the largest board, bursts and a combo running")]
    public int PlayBurstAndCombo() => Frame();

    [Benchmark(Description = "Menu")]
    public int Menu() => Frame();

    /// <summary>A wheel notch every frame, turning back every <see cref="WheelRun"/> notches: cells are re-bound all the time.</summary>
    [Benchmark(Description = "Level list, scrolling")]
    public int LevelListScrolling()
    {
        float notch = _wheelFrame++ / WheelRun % 2 == 0 ? -1f : 1f;
        _run.host.Scroll(_listPoint, notch);
        return Frame();
    }

    [Benchmark(Description = "Pause popup open")]
    public int PausePopup() => Frame();

    [Benchmark(Description = "Win popup open")]
    public int WinPopup() => Frame();

    private int Frame()
    {
        _run.host.Step();
        return _run.host.drawList.Count;
    }
}
