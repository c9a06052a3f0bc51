using System.Collections;
using System.Numerics;
using TileTrio.Engine.Tweening;

namespace TileTrio.Engine.Tests.Tweening;

public class KillAndTimeTests
{
    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_leaves_the_value_or_completes_it(bool complete, float x, int completions)
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("t").transform;
        int done = 0;
        var tween = Tweens.LocalMoveX(t, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        host.Step(1 + 30);
        tween.Kill(complete);
        tween.Kill(complete);
        host.Step(60);
        Assert.Equal(x, t.localPosition.X, 3);
        Assert.Equal(completions, done);
        Assert.False(tween.isActive);
    }

    [Fact]
    public void Completing_a_sequence_runs_its_remaining_callbacks_once_and_ends_its_children()
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("t").transform;
        var log = new List<string>();
        var s = Tweens.Sequence()
            .InsertCallback(0.1f, () => log.Add("early"))
            .Insert(0.5f, Tweens.Scale(t, 3f, 1f))
            .InsertCallback(2f, () => log.Add("late"))
            .OnComplete(() => log.Add("done"));
        host.Step(10);
        s.Complete();
        host.Step(200);
        Assert.Equal(new[] { "early", "late", "done" }, log);
        Assert.Equal(3f, t.localScale.X);
    }

    [Fact]
    public void KillTweensOf_finds_the_targets_tweens_also_inside_sequences()
    {
        using var host = new HeadlessHost();
        var a = new SceneObject("a").transform;
        var b = new SceneObject("b").transform;
        Tweens.LocalMoveX(a, 10f, 1f);
        var s = Tweens.Sequence().Join(Tweens.Scale(a, 2f, 1f)).Join(Tweens.Scale(b, 2f, 1f));
        Tweens.LocalMoveX(b, 10f, 1f);
        host.Step(2);
        Assert.Equal(2, Tweens.KillTweensOf(a));
        Assert.False(Tweens.IsTweening(a));
        var (ax, asx) = (a.localPosition.X, a.localScale.X);
        host.Step(70);
        Assert.Equal(ax, a.localPosition.X);
        Assert.Equal(asx, a.localScale.X);
        Assert.Equal(2f, b.localScale.X);
        Assert.Equal(10f, b.localPosition.X);
        Assert.True(s.isComplete);
    }

    [Fact]
    public void A_callback_may_kill_its_own_tween_or_sequence_and_create_new_ones()
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("t").transform;
        var log = new List<string>();
        Tween? self = null;
        self = Tweens.LocalMoveX(t, 10f, 1f).OnUpdate(() => { if (t.localPosition.X > 1f) self!.Kill(); })
            .OnComplete(() => log.Add("never"));
        Sequence? seq = null;
        seq = Tweens.Sequence()
            .InsertCallback(0.1f, () => { log.Add("kill"); seq!.Kill(); Tweens.DelayedCall(0.1f, () => log.Add("new")); })
            .InsertCallback(0.1f, () => log.Add("after kill"))
            .OnComplete(() => log.Add("never"));
        Sequence? completing = null;
        completing = Tweens.Sequence()
            .InsertCallback(0.2f, () => { log.Add("complete"); completing!.Complete(); })
            .InsertCallback(0.2f, () => log.Add("same time"))
            .InsertCallback(5f, () => log.Add("end"))
            .OnComplete(() => log.Add("done"));
        host.Step(40);
        Assert.InRange(t.localPosition.X, 1f, 2.5f);
        // "new" is due in the same frame as "complete" but was created later, so it runs after.
        Assert.Equal(new[] { "kill", "complete", "same time", "end", "done", "new" }, log);
    }

    [Fact]
    public void Real_time_tweens_run_while_game_time_is_stopped()
    {
        using var host = new HeadlessHost();
        var game = new SceneObject("g").transform;
        var real = new SceneObject("r").transform;
        Time.timeScale = 0f;
        Tweens.LocalMoveX(game, 1f, 0.5f);
        Tweens.LocalMoveX(real, 1f, 0.5f).SetUpdate(true);
        int fired = 0;
        Tweens.DelayedCall(0.5f, () => fired++).SetUpdate(true);
        host.Step(31);
        Assert.Equal(0f, game.localPosition.X);
        Assert.Equal(1f, real.localPosition.X);
        Assert.Equal(1, fired);
        Time.timeScale = 1f;
        host.Step(31);
        Assert.Equal(1f, game.localPosition.X);
    }

    [Fact]
    public void Tweens_die_with_a_destroyed_object_but_keep_running_on_a_hidden_one()
    {
        using var host = new HeadlessHost();
        var gone = new SceneObject("gone");
        var hidden = new SceneObject("hidden");
        var sprite = gone.AddComponent<SpriteRenderer>();
        int completions = 0;
        var move = Tweens.LocalMoveX(gone.transform, 1f, 0.5f).OnComplete(() => completions++);
        var fade = Tweens.Fade(sprite, 0f, 0.5f).OnComplete(() => completions++);
        Tweens.LocalMoveX(hidden.transform, 1f, 0.5f).OnComplete(() => completions += 10);
        host.Step(5);
        SceneObject.Destroy(gone);
        hidden.SetActive(false);
        host.Step(40);
        Assert.False(move.isActive);
        Assert.False(fade.isActive);
        Assert.Equal(10, completions);
        Assert.Equal(1f, hidden.transform.localPosition.X);
    }

    private sealed class Waiter : Behaviour
    {
        public int resumedAt;
        public IEnumerator Run(Tween t)
        {
            yield return t.WaitForCompletion();
            resumedAt = Time.frameCount;
        }
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween()
    {
        using var host = new HeadlessHost();
        var w = new SceneObject("w").AddComponent<Waiter>();
        var tween = Tweens.Scale(w.transform, 2f, 0.2f);
        w.StartRoutine(w.Run(tween));
        host.Step(30);
        // Completes in frame 13's tween phase; routines run before tweens, so it resumes in frame 14.
        Assert.Equal(14, w.resumedAt);
    }
}
