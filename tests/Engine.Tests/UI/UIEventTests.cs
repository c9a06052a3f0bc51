/*
 * Checks that UIEvent copes with handlers that change the listener list or throw while it is being
 * invoked.
 */
namespace TileTrio.Engine.Tests.UI;

public class UIEventTests
{
    [Fact]
    public void A_handler_removing_itself_or_another_during_invoke_never_skips_the_rest()
    {
        var e = new UIEvent();
        var log = new List<string>();
        Action? a = null, b = null;
        // The lambda captures the variable, not its value, so a has to be declared before it can
        // remove itself.
        a = () => { log.Add("a"); e.RemoveListener(a!); };
        b = () => log.Add("b");
        Action c = () => { log.Add("c"); e.RemoveListener(b!); };
        Action d = () => log.Add("d");
        e.AddListener(a);
        e.AddListener(b);
        e.AddListener(c);
        e.AddListener(d);
        e.Invoke();
        e.Invoke();
        // The first round reaches all four although a drops out at once. In the second, c removes
        // b again, which must be harmless.
        Assert.Equal(new[] { "a", "b", "c", "d", "c", "d" }, log);
        Assert.Equal(2, e.listenerCount);
    }

    [Fact]
    public void Handlers_added_during_invoke_run_next_time_and_a_failing_handler_is_logged()
    {
        using var host = new HeadlessHost();
        var e = new UIEvent<int>();
        var got = new List<int>();
        var errors = new List<string>();
        Action<string, string> onLog = (level, msg) => { if (level == "ERROR") errors.Add(msg); };
        Log.written += onLog;
        try
        {
            e.AddListener(_ => throw new InvalidOperationException("boom"));
            e.AddListener(v => { got.Add(v); e.AddListener(w => got.Add(w * 10)); });
            e.Invoke(1);
            // A listener added mid-round and run at once would have put 10 in the list as well.
            Assert.Equal(new[] { 1 }, got);
            e.RemoveAllListeners();
            e.Invoke(2);
            Assert.Equal(new[] { 1 }, got);
            // Log.written is shared by the whole process, so the finally block below detaches the
            // handler even when an assertion fails.
            Assert.Single(errors);
        }
        finally { Log.written -= onLog; }
    }
}
