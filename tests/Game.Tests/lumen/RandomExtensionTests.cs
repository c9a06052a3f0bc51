using lumen;
using TileTrio.Engine;

namespace TileTrio.Game.Tests.Lumen;

public class RandomExtensionTests
{
    // Returns the scripted draw and remembers the range it was asked for.
    private static List<(float min, float max)> Script(float draw)
    {
        var asked = new List<(float, float)>();
        World.current.options.randomFloats = (min, max) =>
        {
            asked.Add((min, max));
            return draw;
        };
        return asked;
    }

    [Theory]
    [InlineData(new[] { 50f, 50f }, 50f, 1)]
    [InlineData(new[] { 50f, 50f }, 50.0001f, 2)]
    [InlineData(new[] { 50f, 50f }, 0f, 1)]
    [InlineData(new[] { 50f, 50f }, 100f, 2)]
    [InlineData(new[] { 50f, 50f }, 100.5f, 0)]
    [InlineData(new[] { 0f, 0f, 10f }, 0f, 1)]
    [InlineData(new[] { 0f, 0f, 10f }, 0.001f, 3)]
    [InlineData(new[] { 0f, 0f, 10f }, 10f, 3)]
    [InlineData(new[] { 10f, 20f, 30f, 40f }, 30f, 2)]
    [InlineData(new[] { 10f, 20f, 30f, 40f }, 60.5f, 4)]
    [InlineData(new[] { 30f }, 30f, 0)]
    [InlineData(new[] { 30f }, 0f, 0)]
    [InlineData(new[] { 30f }, 30.5f, 1)]
    public void A_weighted_draw_lands_in_the_first_closed_interval_that_holds_it(float[] weights, float draw, int expected)
    {
        using var host = new HeadlessHost();
        var asked = Script(draw);
        Assert.Equal(expected, RandomExtension.RandomPercentage(weights.ToList()));
        float top = weights.Length == 1 ? 100f : weights.Sum();
        Assert.Equal(new[] { (0f, top) }, asked);
    }

    [Fact]
    public void An_empty_list_draws_nothing_that_can_match()
    {
        using var host = new HeadlessHost();
        Script(0.5f);
        Assert.Equal(0, RandomExtension.RandomPercentage(new List<float>()));
    }

    [Theory]
    [InlineData(100f, true)]
    [InlineData(150f, true)]
    [InlineData(0f, false)]
    [InlineData(-5f, false)]
    public void A_sure_or_impossible_chance_decides_without_drawing(float percent, bool expected)
    {
        using var host = new HeadlessHost();
        var asked = Script(0.5f);
        Assert.Equal(expected, RandomExtension.RandomPercentage(percent));
        Assert.Empty(asked);
    }

    [Theory]
    [InlineData(30f, 0.29f, true)]
    [InlineData(30f, 0.31f, false)]
    [InlineData(30f, 0f, true)]
    [InlineData(99.9f, 1f, false)]
    public void A_chance_compares_a_draw_from_zero_to_one_as_a_percentage(float percent, float draw, bool expected)
    {
        using var host = new HeadlessHost();
        var asked = Script(draw);
        Assert.Equal(expected, RandomExtension.RandomPercentage(percent));
        Assert.Equal(new[] { (0f, 1f) }, asked);
    }

    [Theory]
    [InlineData(new float[0], 0f)]
    [InlineData(new[] { 1.5f, 2.5f, -1f }, 3f)]
    public void Sum_adds_the_entries(float[] values, float expected) => Assert.Equal(expected, MathUtils.Sum(values));
}
