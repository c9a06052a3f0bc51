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

    // A greedy fill would leave "day!" alone on the last line; no-break spaces keep a phrase on one line.
    [Theory]
    [InlineData("Spin the wheel for free once a day!", 516f, 82f, "Spin the wheel for\nfree once a day!")]
    [InlineData("Spin\u00A0the\u00A0wheel for\u00A0free once\u00A0a\u00A0day!", 516f, 82f, "Spin the wheel\nfor free once a day!")]
    [InlineData("Spin\u00A0the\u00A0wheel for\u00A0free once\u00A0a\u00A0day!", 296f, 199f, "Spin the wheel\nfor free\nonce a day!")]
    public void Lines_come_out_about_even_and_break_only_between_phrases(string promo, float width, float height, string expected)
    {
        Assert.Equal(expected, LocalBannerView.Fit(promo, width, height, 80f).text);
    }

    [Fact]
    public void Each_ad_shows_the_next_promo_in_turn()
    {
        var look = new AdLook { promos = new[] { "a", "b" } };
        Assert.Equal(new[] { "a", "b", "a" }, new[] { look.NextPromo(), look.NextPromo(), look.NextPromo() });
    }
}
