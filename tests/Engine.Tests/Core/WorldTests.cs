namespace TileTrio.Engine.Tests.Core;

public class WorldTests
{
    [Fact]
    public void A_second_host_on_the_same_thread_is_refused_and_the_first_runs_on()
    {
        using var first = new HeadlessHost();
        var box = new SceneObject("box");
        first.Step();

        var e = Assert.Throws<InvalidOperationException>(() => new HeadlessHost());
        Assert.Contains("already runs a world owned by a HeadlessHost", e.Message);
        first.Step(2);
        Assert.Equal(3, Time.frameCount);
        Assert.Same(box, Runtime.rootObjects[0]);
    }

    [Fact]
    public void A_host_used_after_it_was_disposed_says_so_and_a_new_one_starts_from_nothing()
    {
        var host = new HeadlessHost();
        new SceneObject("left behind");
        host.Step(5);
        host.Dispose();

        var e = Assert.Throws<ObjectDisposedException>(() => host.Step());
        Assert.Contains("HeadlessHost.Step was used after the host was disposed", e.Message);
        using var next = new HeadlessHost();
        Assert.Equal((0, 0), (Time.frameCount, Runtime.rootObjects.Count));
    }

    [Fact]
    public void An_object_touched_from_another_thread_is_refused_with_what_was_done_and_left_as_it_was()
    {
        using var host = new HeadlessHost();
        var panel = new SceneObject("panel");
        Exception? caught = null;
        var other = new Thread(() => caught = Record.Exception(() => panel.SetActive(false)));
        other.Start();
        other.Join();

        var e = Assert.IsType<InvalidOperationException>(caught);
        Assert.Contains("SetActive on 'panel' was attempted on thread", e.Message);
        Assert.True(panel.activeSelf);
    }

    [Fact]
    public async Task Two_worlds_on_two_threads_keep_their_own_clocks_objects_and_settings()
    {
        (int frames, int objects, float scale, DateTime utc) Run(int frames, float scale, int year)
        {
            using var host = new HeadlessHost(options: new WorldOptions { fixedUtc = new DateTime(year, 1, 1, 0, 0, 0, DateTimeKind.Utc) });
            Time.timeScale = scale;
            for (int i = 0; i < frames; i++) new SceneObject("o" + i);
            for (int i = 0; i < frames; i++)
            {
                host.Step();
                Thread.Yield();
            }
            return (Time.frameCount, Runtime.rootObjects.Count, Time.timeScale, Clock.UtcNow);
        }
        var a = Task.Factory.StartNew(() => Run(300, 0.5f, 2030), TaskCreationOptions.LongRunning);
        var b = Task.Factory.StartNew(() => Run(200, 2f, 2040), TaskCreationOptions.LongRunning);

        var results = await Task.WhenAll(a, b);
        Assert.Equal((300, 300, 0.5f, new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc)), results[0]);
        Assert.Equal((200, 200, 2f, new DateTime(2040, 1, 1, 0, 0, 0, DateTimeKind.Utc)), results[1]);
    }
}
