namespace TileTrio.Engine.Tests.Core;

/// <summary>What one test sets on the engine's shared sources must not reach the next test.</summary>
public class ResetTests
{
    [Fact]
    public void A_new_host_drops_scripted_random_values_and_a_pinned_clock()
    {
        using (new HeadlessHost())
        {
            GameRandom.intOverride = (min, max) => 42;
            GameRandom.floatOverride = (min, max) => 0.5f;
            Clock.Set(new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        }
        using var host = new HeadlessHost();
        Assert.Null(GameRandom.intOverride);
        Assert.Null(GameRandom.floatOverride);
        Assert.True(Clock.UtcNow.Year > 2020);
    }
}
