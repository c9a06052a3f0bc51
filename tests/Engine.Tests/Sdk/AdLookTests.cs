using TileTrio.Engine.Sdk;

namespace TileTrio.Engine.Tests.Sdk;

public class AdLookTests
{
    [Theory]
    [InlineData(296f, 38f, 1)]
    [InlineData(296f, 238f, 4)]
    [InlineData(780f, 120f, 2)]
    public void A_promo_is_broken_into_lines_at_the_largest_size_that_fits_its_panel(float width, float height, int lines)
    {
        const string promo = "Stuck? A hint makes a match for you!";
        var (text, size) = LocalBannerView.Fit(promo, width, height, 48f);
        var rows = text.Split('\n');
        Assert.Equal(lines, rows.Length);
        Assert.Equal(promo, string.Join(" ", rows));
        Assert.All(rows, r => Assert.True(r.Length * 0.55f * size <= width, $"'{r}' at {size} runs over {width}"));
        Assert.True(rows.Length * size * 1.25f <= height);
        // Below the largest size allowed, two points larger would no longer fit.
        if (size < 48f) Assert.Equal(size, LocalBannerView.Fit(promo, width, height, size + 2f).size);
    }

    [Fact]
    public void Each_ad_shows_the_next_promo_in_turn()
    {
        var look = new AdLook { promos = new[] { "a", "b" } };
        Assert.Equal(new[] { "a", "b", "a" }, new[] { look.NextPromo(), look.NextPromo(), look.NextPromo() });
    }
}
