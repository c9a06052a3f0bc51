using System.Numerics;
using TileTrio.Engine;

namespace TileTrio.Game.Tests.art;

public class GameAssetsTests
{
    [Theory]
    [InlineData("fruits/1", 192, 192)]
    [InlineData("fruits/20", 192, 192)]
    [InlineData("test/7", 192, 192)]
    [InlineData("board/tile_bg", 150, 162)]
    [InlineData("ui/wheel", 720, 720)]
    public void PicturesAreRegisteredByPathAtTheirPaintedSize(string path, int width, int height)
    {
        using var host = new HeadlessHost();
        GameApp.Initialize();
        var sprite = Resources.Load<Sprite>("Sprite/" + path);
        Assert.NotNull(sprite);
        Assert.Equal((width, height), (sprite!.rect.width, sprite.rect.height));
        Assert.Equal(100f, sprite.pixelsPerUnit);
    }

    [Fact]
    public void PicturesShareAFewAtlasPagesAndKeepTheirPixels()
    {
        Assert.True(GameAssets.textures.Count == 1, $"{GameAssets.textures.Count} pages for {GameAssets.sprites.Count} pictures");
        // ui/white is opaque white everywhere; its rectangle in the page must be too.
        var white = GameAssets.sprites["ui/white"];
        var page = white.texture;
        for (int y = white.rect.y; y < white.rect.yMax; y++)
            for (int x = white.rect.x; x < white.rect.xMax; x++)
                Assert.Equal(0xFFFFFFFFu, BitConverter.ToUInt32(page.pixels, (y * page.width + x) * 4));
    }

    [Fact]
    public void FlatRectanglesDrawFromTheAtlasPage()
    {
        using var host = new HeadlessHost();
        GameApp.Initialize();
        Assert.Same(GameAssets.textures[0], Graphic.whiteSprite.texture);
    }

    [Theory]
    [InlineData("ui/btn_green", 56, 48)]
    [InlineData("ui/panel", 64, 64)]
    [InlineData("ui/progress_fill", 30, 30)]
    [InlineData("fruits/3", 0, 0)]
    public void StretchablePicturesCarryTheirBorders(string path, float sides, float topBottom)
    {
        Assert.Equal(new Vector4(sides, topBottom, sides, topBottom), GameAssets.sprites[path].border);
    }

    [Fact]
    public void SoundsAreRegisteredAsClips()
    {
        using var host = new HeadlessHost();
        GameApp.Initialize();
        var click = Resources.Load<AudioClip>("Sound/block_click");
        Assert.NotNull(click);
        Assert.True(click!.length > 0.01f);
        Assert.NotNull(Resources.Load<AudioClip>("Sound/music_bg1"));
    }

    [Fact]
    public void AnUnreadableFileIsSkippedWithOneErrorLine()
    {
        using var log = new LogRecorder();
        var assembly = typeof(GameAssetsTests).Assembly;
        var names = assembly.GetManifestResourceNames();

        var sprites = GameAssets.LoadSprites(assembly, names);
        var clips = GameAssets.LoadClips(assembly, names);

        Assert.Equal(new[] { "white" }, sprites.Keys);
        Assert.Empty(clips);
        var errors = log.Of("ERROR").ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains(errors, e => e.StartsWith("Picture 'broken' skipped"));
        Assert.Contains(errors, e => e.StartsWith("Sound 'broken' skipped"));
    }
}
