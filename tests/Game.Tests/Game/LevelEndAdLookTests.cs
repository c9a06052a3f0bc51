using System.Collections;
using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio.Game.Tests.Game;

/// <summary>The banners that come up at the end of a level, as the player sees them on the default window.</summary>
public class LevelEndAdLookTests
{
    private const int Width = 540, Height = 960;

    private static PlayBed Level6() => new(profile: () =>
    {
        Preferences.SetInt("CURR_LEVEL", 6);
        Config.SetTut_Finished(Config.TUT.TUT_TOUCHSPIN_LEVEL5);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_top_banner_lies_whole_on_screen_clear_of_the_header_and_the_popup(bool won)
    {
        using var bed = Level6();
        Screen.SetSize(Width, Height);
        var game = bed.Play();
        if (won) game.SetGameWin(); else game.SetGameLose();
        bed.host.StepSeconds(4f);
        PopupBase popup = won ? game.winPopup : game.losePopup;

        var banner = OnScreen(Strip(AdService.instance!.bannerView));
        Assert.True(banner.x >= 0 && banner.y >= 0 && banner.xMax <= Width && banner.yMax <= Height, $"banner {banner} runs off the screen");
        var clear = new List<(string name, Rect rect)> { ("star meter", OnScreen(game.starGroup.transform)) };
        clear.AddRange(game.starGroup.listStars.Select(s => (s.name, OnScreen(s.transform))));
        clear.Add(("panel", OnScreen(popup.popup.transform.Find("Panel")!)));
        clear.Add(("ribbon", OnScreen(popup.popup.transform.Find("Ribbon")!)));
        if (won) clear.Add(("coins", OnScreen(game.winPopup.GetComponentInChildren<CoinGroup>()!.transform)));
        foreach (var (name, rect) in clear)
            Assert.False(banner.Overlaps(rect), $"the banner {banner} covers the {name} {rect}");
    }

    [Fact]
    public void The_bottom_banner_reads_at_a_legible_size_without_a_word_left_alone_on_a_line()
    {
        using var bed = Level6();
        Screen.SetSize(Width, Height);
        var game = bed.Play();
        game.SetGameWin();
        for (int promo = 0; promo < AdLookLayout.Promos.Length; promo++)
        {
            AdService.instance!.Request_Banner2();
            bed.host.StepSeconds(0.5f);
            var label = Strip(AdService.instance.banner2View).GetComponentInChildren<Label>()!;
            var drawn = bed.host.drawList.AsSpan().ToArray().Single(c => c.owner == label.sceneObject);

            Assert.True(drawn.fontSize * drawn.scale.X >= 14f, $"'{label.text}' is drawn {drawn.fontSize * drawn.scale.X} px high");
            Assert.All(label.text.Split('\n'), line => Assert.Contains(' ', line));
            Assert.False(OnScreen(label.rectTransform).Overlaps(OnScreen(Strip(AdService.instance.banner2View).Find("AdTag")!)),
                "the text runs under the Ad tag");
        }
    }

    [Fact]
    public void The_win_popups_coin_counter_shows_the_balance_from_its_first_frame()
    {
        using var bed = Level6();
        var game = bed.Play();
        var label = game.winPopup.GetComponentInChildren<CoinGroup>(includeInactive: true)!.txtCoin;
        // As the board does: the win comes in the middle of a frame, after that frame's starts.
        game.StartRoutine(WinInAFrame(game));
        var shown = new List<string?>();
        for (int frame = 0; frame < 120; frame++)
        {
            bed.host.Step();
            foreach (var c in bed.host.drawList.AsSpan())
                if (c.owner == label.sceneObject) shown.Add(c.text);
        }
        Assert.NotEmpty(shown);
        Assert.DoesNotContain("0", shown);
    }

    private static IEnumerator WinInAFrame(GamePlayManager game)
    {
        yield return null;
        game.SetGameWin();
    }

    private static Transform Strip(IBannerAd? banner) =>
        (banner as LocalBannerAd)?.view?.strip.transform ?? throw new InvalidOperationException("the banner is not up");

    private static Rect OnScreen(Transform t)
    {
        var canvas = t.sceneObject.GetComponentInParent<Canvas>()!;
        var r = ((RectTransform)t).worldRect;
        var a = canvas.CanvasToScreen(r.min);
        var b = canvas.CanvasToScreen(r.max);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
