using System.Collections;
using TileTrio.Engine;

namespace TileTrio.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> log = new();
        protected override void Awake() => log.Add("awake");
        protected override void OnEnable() => log.Add("enable");
        protected override void Start() => log.Add("start");
        protected override void Update() => log.Add("update");
        protected override void OnDisable() => log.Add("disable");
        protected override void OnDestroy() => log.Add("destroy");
    }

    /// <summary>Switches another object from inside its own hooks, as game code does when one panel hides another.</summary>
    private sealed class Chain : Behaviour
    {
        public SceneObject? other;
        public readonly List<string> log = new();
        protected override void OnEnable()
        {
            log.Add("enable");
            other?.SetActive(true);
        }
        protected override void OnDisable()
        {
            log.Add("disable");
            other?.SetActive(false);
        }
        protected override void OnDestroy()
        {
            log.Add("destroy");
            if (other != null) SceneObject.Destroy(other);
        }
    }

    private sealed class Waiter : Behaviour
    {
        public readonly List<int> frames = new();
        public float seconds = 0.3f;
        public bool real;
        public IEnumerator Body()
        {
            yield return real ? Wait.ForRealSeconds(seconds) : Wait.ForSeconds(seconds);
            frames.Add(Time.frameCount);
        }
    }

    [Fact]
    public void Hooks_run_in_lifecycle_order_and_destroy_waits_for_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("r");
        var r = obj.AddComponent<Recorder>();
        Assert.Equal(new[] { "awake", "enable" }, r.log);
        host.Step();
        Assert.Equal(new[] { "awake", "enable", "start", "update" }, r.log);
        obj.SetActive(false);
        obj.SetActive(true);
        SceneObject.Destroy(obj);
        Assert.False(obj.isDestroyed);
        host.Step();
        Assert.True(obj.isDestroyed);
        Assert.Equal(new[] { "awake", "enable", "start", "update", "disable", "enable", "update", "disable", "destroy" }, r.log);
    }

    /// <summary>Switches an object on from its Update, as a reveal step shows a popup's element.</summary>
    private sealed class Switcher : Behaviour
    {
        public SceneObject? target;
        protected override void Update() => target?.SetActive(true);
    }

    // The frame is drawn after the tick, so whatever the tick brought in must have started by then.
    [Fact]
    public void A_scene_loaded_or_an_object_switched_on_during_a_frame_starts_before_the_frame_ends()
    {
        using var host = new HeadlessHost();
        Recorder? built = null;
        SceneManager.Register("lifecycle-next", () => built = new SceneObject("built").AddComponent<Recorder>());
        SceneManager.LoadScene("lifecycle-next");
        host.Step();
        Assert.Equal(new[] { "awake", "enable", "start" }, built!.log);

        var target = new SceneObject("target");
        var late = target.AddComponent<Recorder>();
        target.SetActive(false);
        new SceneObject("switcher").AddComponent<Switcher>().target = target;
        host.Step();
        Assert.Equal(new[] { "awake", "enable", "disable", "enable", "start" }, late.log);
        host.Step();
        Assert.Equal("update", late.log[^1]);
    }

    [Fact]
    public void Template_behaviours_wake_after_the_whole_tree_is_built()
    {
        using var host = new HeadlessHost();
        string? seen = null;
        var template = new Template<Recorder>("t", () =>
        {
            var root = new SceneObject("root");
            var rec = root.AddComponent<Recorder>();
            Assert.Empty(rec.log);
            new SceneObject("child", root.transform);
            seen = string.Join(",", rec.log);
            return rec;
        });
        var made = template.Instantiate();
        Assert.Equal("", seen);
        Assert.Equal(new[] { "awake", "enable" }, made.log);
    }

    [Theory]
    [InlineData(0.3f, false, 1f, 18)]
    [InlineData(0.5f, false, 1f, 30)]
    [InlineData(0.3f, true, 0f, 18)]
    public void A_wait_resumes_in_the_first_frame_at_or_after_its_time(float seconds, bool real, float timeScale, int frame)
    {
        using var host = new HeadlessHost();
        var w = new SceneObject("w").AddComponent<Waiter>();
        w.seconds = seconds;
        w.real = real;
        Time.timeScale = timeScale;
        w.StartRoutine(w.Body());
        host.Step(frame - 1);
        Assert.Empty(w.frames);
        host.Step();
        Assert.Equal(new[] { frame }, w.frames);
    }

    [Fact]
    public void Game_time_waits_stand_still_at_time_scale_zero_and_routines_stop_with_their_object()
    {
        using var host = new HeadlessHost();
        var w = new SceneObject("w").AddComponent<Waiter>();
        Time.timeScale = 0f;
        w.StartRoutine(w.Body());
        host.Step(120);
        Assert.Empty(w.frames);
        Time.timeScale = 1f;
        w.sceneObject.SetActive(false);
        w.sceneObject.SetActive(true);
        host.Step(60);
        Assert.Empty(w.frames);
    }

    [Fact]
    public void A_routine_of_a_destroyed_object_never_resumes_even_on_the_real_clock()
    {
        using var host = new HeadlessHost();
        var w = new SceneObject("w").AddComponent<Waiter>();
        w.real = true;
        w.StartRoutine(w.Body());
        host.Step(5);
        SceneObject.Destroy(w.sceneObject);
        host.Step(60);
        Assert.True(w.sceneObject.isDestroyed);
        Assert.Empty(w.frames);
    }

    [Fact]
    public void Hooks_that_switch_other_objects_while_their_own_object_switches_leave_every_hook_to_run_once()
    {
        using var host = new HeadlessHost();
        var far = new SceneObject("far");
        var farLog = far.AddComponent<Recorder>().log;
        var near = new SceneObject("near");
        near.AddComponent<Chain>().other = far;
        var nearLast = near.AddComponent<Recorder>().log;
        var top = new SceneObject("top");
        top.AddComponent<Chain>().other = near;
        var topLast = top.AddComponent<Recorder>().log;
        host.Step();

        top.SetActive(false);
        top.SetActive(true);
        SceneObject.Destroy(top);
        host.Step();

        var cycle = new[] { "awake", "enable", "start", "update", "disable", "enable", "update", "disable", "destroy" };
        Assert.Equal(cycle, topLast);
        Assert.Equal(cycle, nearLast);
        Assert.Equal(cycle, farLog);
        Assert.True(far.isDestroyed && near.isDestroyed && top.isDestroyed);
    }
}
