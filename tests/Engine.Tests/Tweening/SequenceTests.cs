using System.Numerics;
using TileTrio.Engine.Tweening;

namespace TileTrio.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Callbacks_fire_in_the_first_frame_reaching_their_time_and_in_insertion_order()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        void At(string what) => log.Add($"{what}@{Time.frameCount}");
        // Built between frames: frame 1's tween phase is time 0, each later frame adds 1/60 s.
        Tweens.Sequence()
            .InsertCallback(0.3f, () => At("b"))
            .InsertCallback(0f, () => At("a"))
            .InsertCallback(0.3f, () => At("c"))
            .AppendCallback(() => At("d"))
            .AppendInterval(0.2f)
            .AppendCallback(() => At("e"))
            .OnComplete(() => At("done"));
        host.Step(40);
        Assert.Equal(new[] { "a@1", "b@19", "c@19", "d@19", "e@31", "done@31" }, log);
    }

    [Fact]
    public void Append_Join_and_Insert_lay_out_the_timeline_and_children_start_from_the_value_they_find()
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("t").transform;
        var s = Tweens.Sequence()
            .Append(Tweens.LocalMoveX(t, 10f, 0.5f).SetEase(Ease.Linear))
            .Join(Tweens.Scale(t, 2f, 0.25f).SetEase(Ease.Linear))
            .Append(Tweens.LocalMoveY(t, 4f, 0.5f).SetEase(Ease.Linear).SetDelay(0.1f))
            .Insert(0.2f, Tweens.LocalRotate(t, new Vector3(0, 0, 90), 0.1f).SetEase(Ease.Linear));
        Assert.Equal(1.1f, s.Duration, 4);

        host.Step(1 + 15); // 0.25 s
        Assert.Equal(5f, t.localPosition.X, 3);
        Assert.Equal(2f, t.localScale.X, 3);
        Assert.Equal(45f, t.localEulerAngles.Z, 3);

        host.Step(18); // 0.55 s: the y move waits out its delay, then starts from whatever y is then
        t.localPosition = t.localPosition with { Y = 2f };
        host.Step(18); // 0.85 s: half of the y move's 0.5 s
        Assert.Equal(3f, t.localPosition.Y, 2);
        Assert.Equal(10f, t.localPosition.X);

        host.Step(20);
        Assert.Equal(4f, t.localPosition.Y);
        Assert.True(s.isComplete);
    }

    [Fact]
    public void A_tween_made_during_a_frame_starts_in_that_frames_tween_phase()
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("t").transform;
        var seen = new List<(int frame, float x)>();
        host.Step(3);
        // A callback creates a new tween while the runner iterates: it must capture x = 1 at once, not next frame.
        Tweens.DelayedCall(0.05f, () =>
        {
            t.localPosition = new Vector3(1, 0, 0);
            Tweens.LocalMoveX(t, 7f, 0.1f).SetEase(Ease.Linear).OnUpdate(() => seen.Add((Time.frameCount, t.localPosition.X)));
        });
        host.Step(10);
        Assert.Equal((7, 1f), seen[0]);
        Assert.Equal(8, seen[1].frame);
        Assert.Equal(2f, seen[1].x, 3);
        Assert.Equal(7f, seen[^1].x);
        Assert.Equal(13, seen[^1].frame);
    }

    [Fact]
    public void Children_belong_to_their_sequence_and_misuse_is_refused_with_a_reason()
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("t").transform;
        var child = Tweens.LocalMoveX(t, 10f, 1f);
        var s = Tweens.Sequence().Append(child);
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(child));
        Assert.Throws<InvalidOperationException>(() => child.SetDelay(1f));
        var loose = Tweens.Scale(t, 2f, 1f);
        host.Step();
        Assert.Throws<InvalidOperationException>(() => s.Append(loose));
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(loose));

        // Killing the sequence kills its child, which the runner never moves on its own.
        host.Step(10);
        float x = t.localPosition.X;
        s.Kill();
        Assert.False(child.isActive);
        host.Step(10);
        Assert.Equal(x, t.localPosition.X);
    }
}
