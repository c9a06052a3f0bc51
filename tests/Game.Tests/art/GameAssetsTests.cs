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
    public void NoTwoPicturesOfTheAtlasTouchTheirGuttersIncluded()
    {
        // Each picture's 2-pixel gutter repeats its own edge; a neighbour inside it would bleed in when scaled.
        var rects = GameAssets.sprites.Select(p => (p.Key, r: p.Value.rect)).ToArray();
        for (int i = 0; i < rects.Length; i++)
            for (int j = i + 1; j < rects.Length; j++)
            {
                var (a, b) = (rects[i].r, rects[j].r);
                bool apart = a.xMax + 4 <= b.x || b.xMax + 4 <= a.x || a.yMax + 4 <= b.y || b.yMax + 4 <= a.y;
                Assert.True(apart, $"{rects[i].Key} at {a} and {rects[j].Key} at {b} are closer than two gutters");
            }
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
    public void AnUnreadableSoundIsSkippedWithOneErrorLine()
    {
        using var log = new LogRecorder();
        var assembly = typeof(GameAssetsTests).Assembly;

        Assert.Empty(GameAssets.LoadClips(assembly, assembly.GetManifestResourceNames()));
        var error = Assert.Single(log.Of("ERROR"));
        Assert.StartsWith("Sound 'broken' skipped", error);
    }

    [Fact]
    public void AMissingAtlasIsOneErrorLineNamingTheToolAndTheGamePlaysWithoutPictures()
    {
        using var log = new LogRecorder();
        Assert.Empty(GameAssets.LoadAtlas(typeof(GameAssetsTests).Assembly));
        var error = Assert.Single(log.Of("ERROR"));
        Assert.Contains(GameAssets.AtlasCommand, error);
    }

    [Theory]
    [InlineData("atlas 2\npage 64 64\nsources x\nband 64 10\n", "first line")]
    [InlineData("atlas 1\npage 64 sixty\nsources x\nband 64 10\n", "line 2")]
    [InlineData("atlas 1\npage 64 64\nsources x\nband 32 10\n", "cover 32 rows")]
    [InlineData("atlas 1\npage 64 64\nsources x\nband 64 10\nsprite a 60 0 8 8\n", "'a' lies outside")]
    [InlineData("atlas 1\npage 64 64\nsources x\nband 64 10\npicture a 0 0 8 8\n", "line 5")]
    public void ADamagedAtlasIndexIsRefusedWithWhatIsWrong(string text, string expected)
    {
        var e = Assert.Throws<InvalidDataException>(() => AtlasFile.ReadIndex("atlas.txt", text));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void DamagedPixelBandsAreRefusedWhenThePageIsFirstRead()
    {
        var index = AtlasFile.ReadIndex("atlas.txt", "atlas 1\npage 64 64\nsources x\nband 64 4\n");
        var page = AtlasFile.Page("bad", index, () => new MemoryStream(new byte[] { 1, 2, 3, 4 }));
        var e = Assert.Throws<InvalidDataException>(() => page.pixels);
        Assert.Contains("band 1", e.Message);
    }

    /// <summary>The game reads the pages the art tool packed; a picture changed since then would not show.</summary>
    [Fact]
    public void TheAtlasIsPackedFromThePicturesAsTheyAreNow()
    {
        var sprites = Path.Combine(RepoRoot(), "src", "Game", "art", "sprites");
        var pictures = Directory.GetFiles(sprites, "*.png", SearchOption.AllDirectories)
            .Select(f => (Path.GetRelativePath(sprites, f)[..^".png".Length].Replace('\\', '/'), File.ReadAllBytes(f)));
        string fingerprint = AtlasFile.Fingerprint(pictures);
        var assembly = typeof(GameAssets).Assembly;
        var index = GameAssets.ReadAtlasIndex(assembly);
        using var firstScreen = assembly.GetManifestResourceStream(GameAssets.FirstScreenIndex);
        var firstScreenSources = firstScreen == null ? null : AtlasFile.ReadIndex(GameAssets.FirstScreenIndex, new StreamReader(firstScreen).ReadToEnd()).sources;
        Assert.True(index != null && index.sources == fingerprint && firstScreenSources == fingerprint,
            $"The atlas in src/Game/art/atlas is not packed from the pictures in src/Game/art/sprites as they are now: run {GameAssets.AtlasCommand}");
    }

    /// <summary>The first frame is drawn before the atlas page is uploaded, from the loading screen's own small page;
    /// a picture it lacks would hold that frame back until the whole page is up.</summary>
    [Fact]
    public void TheLoadingScreenDrawsOnlyPicturesItsOwnPageHoldsWithTheSamePixels()
    {
        using var host = new HeadlessHost();
        GameApp.Initialize();
        var excerpt = GameAssets.firstScreen;
        Assert.NotNull(excerpt);
        var atlas = excerpt!.source;
        host.Boot(PreLoadScene.NAME);
        int frames = 0, drawn = 0;
        while (SceneManager.activeSceneName != MenuScene.NAME && frames++ < 600)
        {
            host.Step();
            foreach (ref readonly var c in host.drawList.AsSpan())
            {
                if (c.kind is not (DrawKind.Sprite or DrawKind.RadialFill) || c.sprite == null) continue;
                if (SceneManager.activeSceneName != LoadScene.NAME) continue;
                Assert.True(excerpt.TryMap(c.sprite.texture, c.source, out var onPage), $"the loading screen draws '{c.sprite.name}' {c.source}, which its page lacks");
                Assert.Equal(DrawKind.Sprite, c.kind);
                Assert.True(SamePixels(atlas, c.source, excerpt.page, onPage), $"'{c.sprite.name}' differs on the loading screen's page: run {GameAssets.AtlasCommand}");
                drawn++;
            }
        }
        Assert.Equal(MenuScene.NAME, SceneManager.activeSceneName);
        Assert.True(drawn > 0, "the loading screen drew no pictures");
    }

    private static bool SamePixels(Texture a, RectInt ra, Texture b, RectInt rb)
    {
        for (int y = 0; y < ra.height; y++)
            if (!a.pixels.AsSpan(((ra.y + y) * a.width + ra.x) * 4, ra.width * 4).SequenceEqual(b.pixels.AsSpan(((rb.y + y) * b.width + rb.x) * 4, rb.width * 4)))
                return false;
        return true;
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Directory.Packages.props"))) return dir.FullName;
        throw new InvalidOperationException("The tests run outside the repository: its pictures cannot be compared with the atlas.");
    }
}
