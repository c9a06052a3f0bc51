using TileTrio.Engine;

namespace TileTrio.Game.Tests.layouts;

public class ShowcaseSceneTests
{
    private static HeadlessHost Boot()
    {
        var host = new HeadlessHost();
        GameApp.Initialize();
        host.Boot("Showcase");
        host.Step();
        return host;
    }

    private static ShowcaseTile Tile(string name) =>
        Runtime.rootObjects.First(o => o.name == "Board").Find(name)!.GetComponent<ShowcaseTile>()!;

    [Fact]
    public void ATapOnTheTopTileFliesItIntoTheBarWithAClick()
    {
        using var host = Boot();
        var top = Tile("Tile3_0_0");
        host.ClearSounds();

        host.TapWorld(top.transform.position);
        host.StepSeconds(0.4f);

        Assert.True(top.inBar);
        var board = Runtime.rootObjects.First(o => o.name == "Board").GetComponent<ShowcaseBoard>()!;
        var cell = board.barOrigin;
        Assert.InRange(Math.Abs(top.transform.position.X - cell.X), 0f, 0.01f);
        Assert.Contains(host.sounds, s => s.kind == SoundRequestKind.OneShot && s.clip?.name == "block_click");
    }

    [Fact]
    public void ACoveredTileIgnoresTapsUntilItsCoverLeaves()
    {
        using var host = Boot();
        var covered = Tile("Tile2_0_0");
        var cover = Tile("Tile3_0_0");

        host.TapWorld(covered.transform.position);
        Assert.False(covered.inBar);

        host.TapWorld(cover.transform.position);
        host.StepSeconds(0.4f);
        host.TapWorld(covered.transform.position);
        Assert.True(covered.inBar);
    }

    [Fact]
    public void TheShuffleButtonDealsTheSamePicturesAnew()
    {
        using var host = Boot();
        var fruits = Runtime.rootObjects.First(o => o.name == "Board").GetComponent<ShowcaseBoard>()!.tiles
            .Select(t => t.sceneObject.Find("Fruit")!.GetComponent<SpriteRenderer>()!).ToList();
        var before = fruits.Select(f => f.sprite!.name).ToList();
        var button = Runtime.rootObjects.First(o => o.name == "Canvas").Find("ShuffleButton")!;
        host.ClearSounds();

        host.TapUi((RectTransform)button.transform);

        var after = fruits.Select(f => f.sprite!.name).ToList();
        Assert.NotEqual(before, after);
        Assert.Equal(before.OrderBy(n => n), after.OrderBy(n => n));
        Assert.Contains(host.sounds, s => s.clip?.name == "block_click");
    }

    [Fact]
    public void TheTimelineRewritesTheHintAndStartsOver()
    {
        using var host = Boot();
        var hint = Runtime.rootObjects.First(o => o.name == "Canvas").Find("Hint")!.GetComponent<Label>()!;
        Assert.Equal(ShowcaseScene.HintTap, hint.text);

        host.StepSeconds(1.6f);
        Assert.Equal(ShowcaseScene.HintMatch, hint.text);
        host.StepSeconds(1.5f);
        Assert.Equal(ShowcaseScene.HintTap, hint.text);
        host.StepSeconds(1.5f);
        Assert.Equal(ShowcaseScene.HintMatch, hint.text);
    }
}
