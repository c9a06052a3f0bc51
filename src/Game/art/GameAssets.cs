using System.Numerics;
using System.Reflection;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The game's pictures and sounds, embedded in this assembly: pictures packed into atlas pages and registered as
/// "Sprite/&lt;path&gt;", sounds as "Sound/&lt;name&gt;". Decoding happens once per process; scenes boot many times.
/// </summary>
public static class GameAssets
{
    private const string SpritePrefix = "art/sprites/";
    private const string SoundPrefix = "art/sounds/";
    // One page holds every picture, so a frame draws from a single texture.
    private const int PageSize = 4096;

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
    };

    private static readonly object _gate = new();
    private static Dictionary<string, Sprite>? _sprites;
    private static Dictionary<string, AudioClip>? _clips;
    private static Texture[] _textures = Array.Empty<Texture>();

    /// <summary>The atlas pages, for a host that uploads them before the first frame.</summary>
    public static IReadOnlyList<Texture> textures
    {
        get { EnsureLoaded(); return _textures; }
    }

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
            _sprites = LoadSprites(assembly, names);
            _clips = LoadClips(assembly, names);
            _textures = PagesOf(_sprites);
        }
    }

    /// <summary>Packs the embedded pictures among <paramref name="names"/>; a picture that does not decode is logged and skipped.</summary>
    internal static Dictionary<string, Sprite> LoadSprites(Assembly assembly, string[] names)
    {
        var atlas = new AtlasBuilder(PageSize);
        foreach (var resource in names)
        {
            if (!resource.StartsWith(SpritePrefix, StringComparison.Ordinal) || !resource.EndsWith(".png", StringComparison.Ordinal)) continue;
            string path = resource[SpritePrefix.Length..^".png".Length];
            try
            {
                using var stream = assembly.GetManifestResourceStream(resource)!;
                atlas.Add(path, ImageDecoder.DecodePng(stream, path));
            }
            catch (Exception e) when (e is InvalidDataException or ArgumentException)
            {
                Log.Error($"Picture '{path}' skipped: {e.Message}");
            }
        }
        var sprites = atlas.Build("game");
        foreach (var (path, sprite) in sprites)
            if (_borders.TryGetValue(path, out var border)) sprite.border = border;
        return sprites;
    }

    private static Texture[] PagesOf(Dictionary<string, Sprite> sprites)
    {
        var pages = new List<Texture>();
        foreach (var sprite in sprites.Values)
            if (!pages.Contains(sprite.texture)) pages.Add(sprite.texture);
        return pages.ToArray();
    }

    /// <summary>Reads the embedded sounds among <paramref name="names"/>; a sound that does not read is logged and skipped.</summary>
    internal static Dictionary<string, AudioClip> LoadClips(Assembly assembly, string[] names)
    {
        var clips = new Dictionary<string, AudioClip>();
        foreach (var resource in names)
        {
            if (!resource.StartsWith(SoundPrefix, StringComparison.Ordinal) || !resource.EndsWith(".wav", StringComparison.Ordinal)) continue;
            string name = resource[SoundPrefix.Length..^".wav".Length];
            try
            {
                using var stream = assembly.GetManifestResourceStream(resource)!;
                clips[name] = WavReader.Read(name, stream);
            }
            catch (Exception e) when (e is InvalidDataException or EndOfStreamException or ArgumentException)
            {
                Log.Error($"Sound '{name}' skipped: {e.Message}");
            }
        }
        return clips;
    }
}
