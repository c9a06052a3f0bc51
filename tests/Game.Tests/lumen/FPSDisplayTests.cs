using System.Text.RegularExpressions;
using lumen;
using TileTrio.Engine;

namespace TileTrio.Game.Tests.Lumen;

public class FPSDisplayTests
{
    private static List<DrawCommand> Texts(HeadlessHost host)
    {
        var found = new List<DrawCommand>();
        foreach (var c in host.drawList.AsSpan())
            if (c.kind == DrawKind.Text && c.text != null && c.text.EndsWith(" fps)", StringComparison.Ordinal)) found.Add(c);
        return found;
    }

    [Fact]
    public void F3_shows_the_smoothed_frame_time_in_a_strip_at_the_top_and_hides_it_again()
    {
        using var host = new HeadlessHost();
        var fps = FPSDisplayLayout.Create();
        host.Step(300);
        Assert.Empty(Texts(host));
        Assert.Equal(1f / 60f, fps.deltaTime, 4);

        host.Key("F3");
        host.Step();
        var text = Assert.Single(Texts(host));
        Assert.Equal("16.7 ms (60 fps)", text.text);
        Assert.Equal(38f, text.fontSize);
        Assert.Equal(0f, text.position.X, 3);
        Assert.Equal(0f, text.position.Y, 3);
        Assert.Equal(1080f, text.size.X, 3);
        Assert.Equal(38f, text.size.Y, 3);
        Assert.Equal(FPSDisplay.TextColor, text.color);

        host.Key("F3");
        host.Step();
        Assert.Empty(Texts(host));
    }

    [Fact]
    public void The_text_changes_at_most_twice_a_second_and_follows_a_slower_frame_rate()
    {
        using var host = new HeadlessHost();
        var fps = FPSDisplayLayout.Create();
        host.Key("F3");
        host.Step();
        host.frameTime = 1f / 30f;
        int changes = 0;
        string last = fps.label!.text;
        for (int frame = 0; frame < 120; frame++)
        {
            host.Step();
            if (!ReferenceEquals(last, fps.label.text)) changes++;
            last = fps.label.text;
        }
        Assert.InRange(changes, 7, 8);
        Assert.Matches(new Regex(@"^33\.\d ms \((29|30) fps\)$"), last);
    }

    [Fact]
    public void One_overlay_outlives_scene_loads_however_often_scenes_ask_for_it()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("FpsTestScene", () => FPSDisplayLayout.Create());
        var fps = FPSDisplayLayout.Create();
        host.Key("F3");
        host.Step();
        SceneManager.LoadSceneNow("FpsTestScene");
        SceneManager.LoadSceneNow("FpsTestScene");
        host.Step();
        Assert.Same(fps, FPSDisplayLayout.Create());
        Assert.Single(Texts(host));
        Assert.Equal(1, Runtime.rootObjects.Count(o => o.GetComponent<FPSDisplay>() != null));
    }
}
