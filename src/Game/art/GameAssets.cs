using System.Numerics;
using System.Reflection;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The game's pictures and sounds, embedded in this assembly: pictures as the atlas page the art tool packed
/// (registered as "Sprite/&lt;path&gt;"), sounds as "Sound/&lt;name&gt;". Only the atlas index and the sound headers
/// are read at start-up; the page's pixels unpack when the host first uploads them, and each sound's samples when
/// it is first played. Scenes boot many times; this happens once per process.
/// </summary>
public static class GameAssets
{
    public const string AtlasIndex = "art/atlas/atlas.txt";
    public const string AtlasBands = "art/atlas/atlas.bin";
    public const string FirstScreenIndex = "art/atlas/boot.txt";
    public const string FirstScreenBands = "art/atlas/boot.bin";
    /// <summary>What to run when the pictures and the atlas disagree.</summary>
    public const string AtlasCommand = "dotnet run --project tools/ArtGen -- --atlas";
    private const string SoundPrefix = "art/sounds/";

    /// <summary>9-slice borders (left, bottom, right, top) of the stretchable UI pictures, as painted.</summary>
    private static readonly Dictionary<string, Vector4> _borders = new()
    {
        ["ui/panel"] = new(64, 64, 64, 64),
        ["ui/panel_inner"] = new(40, 40, 40, 40),
        ["ui/btn_blue"] = new(56, 48, 56, 48),
        ["ui/btn_green"] = new(56, 48, 56, 48),
        ["ui/btn_grey"] = new(56, 48, 56, 48),
        ["ui/btn_orange"] = new(56, 48, 56, 48),
        ["ui/btn_purple"] = new(56, 48, 56, 48),
        ["ui/btn_red"] = new(56, 48, 56, 48),
        ["ui/progress_bg"] = new(30, 30, 30, 30),
        ["ui/progress_fill"] = new(30, 30, 30, 30),
        ["ui/toast"] = new(40, 40, 40, 40),
        ["ui/shop_card"] = new(60, 60, 60, 60),
        ["ui/focus_ring"] = new(50, 50, 50, 50),
    };

    private static readonly object _gate = new();
    private static Dictionary<string, Sprite>? _sprites;
    private static Dictionary<string, AudioClip>? _clips;
    private static Texture[] _textures = Array.Empty<Texture>();
    private static PageExcerpt? _firstScreen;

    /// <summary>The atlas pages, for a host that uploads them before the first frame.</summary>
    public static IReadOnlyList<Texture> textures
    {
        get { EnsureLoaded(); return _textures; }
    }

    /// <summary>The loading screen's pictures on a small page of their own, for a host that draws its first frame
    /// before it uploads the atlas page; null when that page is missing or does not match the atlas.</summary>
    public static PageExcerpt? firstScreen
    {
        get { EnsureLoaded(); return _firstScreen; }
    }

    /// <summary>Starts reading the atlas and unpacking its pages' pixels on worker threads, for a host that will
    /// upload them soon; the first use of the pictures waits for the index only.</summary>
    public static void PreloadPictures() => Task.Run(() =>
    {
        // The loading screen's small page first: the first frame is drawn from it.
        firstScreen?.page.Preload();
        foreach (var page in textures) page.Preload();
    });

    /// <summary>Every picture by its path without "Sprite/" ("fruits/7").</summary>
    public static IReadOnlyDictionary<string, Sprite> sprites
    {
        get { EnsureLoaded(); return _sprites!; }
    }

    /// <summary>Registers every picture and sound with <see cref="Resources"/>; cheap after the first call.</summary>
    public static void Register()
    {
        EnsureLoaded();
        foreach (var (path, sprite) in _sprites!) Resources.Register("Sprite/" + path, sprite);
        foreach (var (name, clip) in _clips!) Resources.Register("Sound/" + name, clip);
        if (_sprites.TryGetValue("ui/white", out var white)) Graphic.whiteSprite = FlatWhite(white);
    }

    /// <summary>The middle of ui/white, away from its filtered edge, for flat rectangles drawn from the atlas.</summary>
    private static Sprite FlatWhite(Sprite white) =>
        new("ui/white#flat", white.texture, new RectInt(white.rect.x + 2, white.rect.y + 2, white.rect.width - 4, white.rect.height - 4));

    private static void EnsureLoaded()
    {
        lock (_gate)
        {
            if (_sprites != null) return;
            var assembly = typeof(GameAssets).Assembly;
            var names = assembly.GetManifestResourceNames();
            Array.Sort(names, StringComparer.Ordinal);
            _sprites = LoadAtlas(assembly);
            _clips = LoadClips(assembly, names);
            _textures = PagesOf(_sprites);
            _firstScreen = _textures.Length == 1 ? LoadFirstScreen(assembly, _sprites) : null;
        }
    }

    /// <summary>The index of the embedded atlas, or null (logged) when it is missing or cannot be read.</summary>
    internal static AtlasFile.Index? ReadAtlasIndex(Assembly assembly)
    {
        using var stream = assembly.GetManifestResourceStream(AtlasIndex);
        if (stream == null)
        {
            Log.Error($"The picture atlas {AtlasIndex} is missing; the game plays without pictures. Make it with: {AtlasCommand}");
            return null;
        }
        try { return AtlasFile.ReadIndex(AtlasIndex, new StreamReader(stream).ReadToEnd()); }
        catch (InvalidDataException e)
        {
            Log.Error($"The picture atlas cannot be read ({e.Message}); the game plays without pictures. Make it anew with: {AtlasCommand}");
            return null;
        }
    }

    /// <summary>Every picture of the embedded atlas, on one page whose pixels unpack when first needed.</summary>
    internal static Dictionary<string, Sprite> LoadAtlas(Assembly assembly)
    {
        var sprites = new Dictionary<string, Sprite>();
        var index = ReadAtlasIndex(assembly);
        if (index == null) return sprites;
        var page = AtlasFile.Page("game#0", index, () => assembly.GetManifestResourceStream(AtlasBands)
            ?? throw new InvalidDataException($"{AtlasBands} is missing. Make it with: {AtlasCommand}"));
        foreach (var (name, rect) in index.entries)
        {
            var sprite = new Sprite(name, page, rect);
            if (_borders.TryGetValue(name, out var border)) sprite.border = border;
            sprites[name] = sprite;
        }
        return sprites;
    }

    /// <summary>The small page of the loading screen's pictures, each matched by name to its place on the atlas
    /// page; null (logged) when it is missing, cannot be read or was not packed from the same pictures.</summary>
    internal static PageExcerpt? LoadFirstScreen(Assembly assembly, Dictionary<string, Sprite> sprites)
    {
        using var stream = assembly.GetManifestResourceStream(FirstScreenIndex);
        if (stream == null)
        {
            Log.Error($"{FirstScreenIndex} is missing; the first frame waits for the whole atlas. Make it with: {AtlasCommand}");
            return null;
        }
        AtlasFile.Index index;
        try { index = AtlasFile.ReadIndex(FirstScreenIndex, new StreamReader(stream).ReadToEnd()); }
        catch (InvalidDataException e)
        {
            Log.Error($"{e.Message} The first frame waits for the whole atlas. Make it anew with: {AtlasCommand}");
            return null;
        }
        var atlasPage = sprites.Values.First().texture;
        var parts = new List<(RectInt from, RectInt to)>();
        foreach (var (name, rect) in index.entries)
        {
            if (!sprites.TryGetValue(name, out var sprite) || sprite.rect.width != rect.width || sprite.rect.height != rect.height)
            {
                Log.Error($"{FirstScreenIndex} holds '{name}' unlike the atlas; the first frame waits for the whole atlas. Make it anew with: {AtlasCommand}");
                return null;
            }
            parts.Add((sprite.rect, rect));
        }
        var page = AtlasFile.Page("boot#0", index, () => assembly.GetManifestResourceStream(FirstScreenBands)
            ?? throw new InvalidDataException($"{FirstScreenBands} is missing. Make it with: {AtlasCommand}"));
        return new PageExcerpt(page, atlasPage, parts);
    }

    private static Texture[] PagesOf(Dictionary<string, Sprite> sprites)
    {
        var pages = new List<Texture>();
        foreach (var sprite in sprites.Values)
            if (!pages.Contains(sprite.texture)) pages.Add(sprite.texture);
        return pages.ToArray();
    }

    /// <summary>Reads the headers of the embedded sounds among <paramref name="names"/> (the samples are read when a
    /// sound is first played); a sound whose header does not read is logged and skipped.</summary>
    internal static Dictionary<string, AudioClip> LoadClips(Assembly assembly, string[] names)
    {
        var clips = new Dictionary<string, AudioClip>();
        foreach (var resource in names)
        {
            if (!resource.StartsWith(SoundPrefix, StringComparison.Ordinal) || !resource.EndsWith(".wav", StringComparison.Ordinal)) continue;
            string name = resource[SoundPrefix.Length..^".wav".Length];
            try
            {
                clips[name] = WavReader.ReadLater(name, () => assembly.GetManifestResourceStream(resource)!);
            }
            catch (Exception e) when (e is InvalidDataException or EndOfStreamException or ArgumentException)
            {
                Log.Error($"Sound '{name}' skipped: {e.Message}");
            }
        }
        return clips;
    }
}
