namespace TileTrio.Engine.Tests.Core;

/// <summary>What one test sets on the engine's shared sources must not reach the next test.</summary>
public class ResetTests
{
    [Fact]
    public void A_new_host_drops_scripted_random_values_and_a_pinned_clock()
    {
        using (new HeadlessHost())
        {
            World.current.options.randomInts = (min, max) => 42;
            World.current.options.randomFloats = (min, max) => 0.5f;
            Clock.Set(new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        }
        using var host = new HeadlessHost();
        Assert.Null(World.current.options.randomInts);
        Assert.Null(World.current.options.randomFloats);
        Assert.True(Clock.UtcNow.Year > 2020);
    }
}
