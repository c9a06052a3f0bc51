using System.Numerics;
using TileTrio.Engine.Tweening;

namespace TileTrio.Engine.Tests.Tweening;

public class LoopTests
{
    // x from 0 to 10 in 1 s, linear, 3 cycles.
    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 10f)]
    [InlineData(LoopType.Yoyo, 7.5f, 10f)]
    [InlineData(LoopType.Incremental, 12.5f, 30f)]
    public void Tween_loops_restart_yoyo_or_build_up(LoopType type, float at1_25, float atEnd)
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("t").transform;
        int completed = 0;
        Tweens.LocalMoveX(t, 10f, 1f).SetEase(Ease.Linear).SetLoops(3, type).OnComplete(() => completed++);
        host.Step(1 + 75);
        Assert.Equal(at1_25, t.localPosition.X, 2);
        host.Step(120);
        Assert.Equal(atEnd, t.localPosition.X, 3);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Relative_moves_add_to_the_start_and_incremental_relative_keeps_climbing()
    {
        using var host = new HeadlessHost();
        var a = new SceneObject("a").transform;
        var b = new SceneObject("b").transform;
        a.localPosition = new Vector3(3, 4, 0);
        b.localPosition = new Vector3(0, 1, 0);
        Tweens.LocalMove(a, new Vector3(1, -1, 0), 0.5f).SetRelative();
        var endless = Tweens.LocalMoveY(b, 2f, 0.5f).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        host.Step(1 + 30 * 5);
        Assert.Equal(new Vector3(4, 3, 0), a.localPosition);
        Assert.Equal(11f, b.localPosition.Y, 3);
        Assert.True(endless.isActive);
    }

    [Theory]
    [InlineData(LoopType.Restart, new[] { 0f, 10f, 0f, 10f })]
    [InlineData(LoopType.Yoyo, new[] { 0f, 10f, 10f, 0f })]
    [InlineData(LoopType.Incremental, new[] { 0f, 10f, 10f, 20f })]
    public void Sequence_loops_rerun_their_callbacks_and_children(LoopType type, float[] xs)
    {
        // One cycle: a callback at 0, x from 0 to 10 over 0.5 s, then 0.5 s of rest.
        // Recorded: x at the start and end of each cycle's move. The time-0 callback runs twice in every
        // mode (a yoyo's second run is on its way back to 0).
        using var host = new HeadlessHost();
        var t = new SceneObject("t").transform;
        int atZero = 0;
        var s = Tweens.Sequence()
            .InsertCallback(0, () => atZero++)
            .Append(Tweens.LocalMoveX(t, 10f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .SetLoops(2, type);
        var seen = new List<float>();
        host.Step();
        seen.Add(t.localPosition.X);
        host.Step(30);
        seen.Add(t.localPosition.X);
        host.Step(30);
        seen.Add(t.localPosition.X);
        host.Step(60);
        seen.Add(t.localPosition.X);
        for (int i = 0; i < xs.Length; i++) Assert.Equal(xs[i], seen[i], 3);
        Assert.Equal(2, atZero);
        Assert.True(s.isComplete);
    }

    [Fact]
    public void An_endless_yoyo_keeps_swinging_until_killed()
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("t").transform;
        var swing = Tweens.Scale(t, 2f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        host.Step(1 + 30 * 41 + 15); // 41 cycles and a half: on the way back
        Assert.Equal(1.5f, t.localScale.X, 2);
        swing.Kill();
        host.Step(10);
        Assert.Equal(1.5f, t.localScale.X, 2);
    }
}
