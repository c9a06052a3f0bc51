using System.Numerics;

namespace TileTrio.Engine.Sdk;

/// <summary>
/// A banner's placeholder: a house panel of the banner's size at the top or bottom edge of the screen, with a promo of
/// the game and an "Ad" tag, dressed by <see cref="AdLook.current"/>.
/// </summary>
public sealed class LocalBannerView : Behaviour
{
    /// <summary>Above the game's canvases, below full-screen ads.</summary>
    public const int SortingOrder = 31000;

    /// <summary>The marked strip that stands for the banner.</summary>
    public RectTransform strip { get; private set; } = null!;

    internal static LocalBannerView Create(AdSize size, AdPosition position)
    {
        var root = new SceneObject("LocalBanner", ui: true);
        SceneObject.DontDestroyOnLoad(root);
        var view = root.AddComponent<LocalBannerView>();
        view.Build(size, position);
        return view;
    }

    // The strip takes touches over its own area, as a real banner does, but they lead nowhere.
    private void Build(AdSize size, AdPosition position)
    {
        var canvas = sceneObject.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        sceneObject.AddComponent<CanvasScaler>();
        var look = AdLook.current ?? Plain;
        var slot = position == AdPosition.Top ? look.top : look.bottom;

        var y = position == AdPosition.Top ? 1f : 0f;
        var panel = Panel("Banner", transform, look.panel, look.panelColor);
        strip = panel.rectTransform;
        strip.anchorMin = strip.anchorMax = new Vector2(0.5f, y);
        strip.pivot = new Vector2(0.5f, y);
        var box = new Vector2(size.width, size.height) * slot.scale;
        strip.sizeDelta = box;
        strip.anchoredPosition = new Vector2(0f, position == AdPosition.Top ? -slot.inset : slot.inset);

        float tag = Math.Min(30f * slot.scale, box.Y * 0.3f);
        var (left, top) = TextInsets(box, tag);
        var label = new SceneObject("Label", panel.transform, ui: true).AddComponent<Label>();
        (label.text, label.fontSize) = Fit(look.NextPromo(), box.X - 2 * left, box.Y - top - 6f * slot.scale, 40f * slot.scale);
        label.color = look.textColor;
        label.align = TextAlign.Center;
        label.rectTransform.Stretch(left, top, left, 6f * slot.scale);
        AddTag(panel.transform, look, tag);
    }

    /// <summary>
    /// The text keeps clear of the corner tag: beside it on a strip, whose one line runs the whole width, and below it
    /// on a taller panel, whose lines are stacked.
    /// </summary>
    private static (float left, float top) TextInsets(Vector2 box, float tag) =>
        box.X > 3f * box.Y ? (tag * 1.8f + 8f, 6f) : (12f, tag * 1.3f);

    private static readonly AdLook Plain = new();

    /// <summary>A glyph runs about this share of the font size across; a line takes a quarter more than the size down.</summary>
    private const float GlyphWidth = 0.55f, LineHeight = 1.25f;

    private const char NoBreakSpace = '\u00A0';

    /// <summary>
    /// The text at the largest size up to <paramref name="max"/> at which it fits the box, on as few lines as that
    /// size needs, broken at plain spaces so that the lines come out about as long as each other: no word is left
    /// alone on a last line when it could share the load. No-break spaces hold words together and show as spaces.
    /// </summary>
    public static (string text, float size) Fit(string text, float width, float height, float max)
    {
        var words = text.Split(' ');
        for (float size = max; size > 8f; size -= 2f)
        {
            int perLine = Math.Max(1, (int)(width / (GlyphWidth * size)));
            var lines = Wrap(words, perLine, out int longest);
            if (longest > perLine || lines.Count * size * LineHeight > height) continue;
            return (Show(Balance(words, lines.Count, longest)), size);
        }
        return (Show(text), 8f);
    }

    /// <summary>The narrowest greedy wrap that still takes no more lines.</summary>
    private static List<string> Balance(string[] words, int lineCount, int limit)
    {
        var best = Wrap(words, limit, out _);
        for (int narrower = limit - 1; narrower > 0; narrower--)
        {
            var lines = Wrap(words, narrower, out int longest);
            if (longest > narrower || lines.Count > lineCount) break;
            best = lines;
        }
        return best;
    }

    private static string Show(List<string> lines) => Show(string.Join("\n", lines));

    private static string Show(string text) => text.Replace(NoBreakSpace, ' ');

    private static List<string> Wrap(string[] words, int perLine, out int longest)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in words)
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > perLine)
            {
                lines.Add(line);
                line = word;
            }
            else line = line.Length == 0 ? word : line + " " + word;
        }
        if (line.Length > 0) lines.Add(line);
        longest = 0;
        foreach (var l in lines) longest = Math.Max(longest, l.Length);
        return lines;
    }

    /// <summary>The small "Ad" tag in the panel's top-left corner, as house ads carry.</summary>
    internal static void AddTag(Transform panel, AdLook look, float height)
    {
        var tag = Panel("AdTag", panel, look.panel, look.accent);
        var rt = tag.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
        rt.pivot = new Vector2(0, 1);
        rt.sizeDelta = new Vector2(height * 1.6f, height);
        rt.anchoredPosition = new Vector2(height * 0.2f, -height * 0.2f);
        var text = new SceneObject("Text", tag.transform, ui: true).AddComponent<Label>();
        text.text = "Ad";
        text.fontSize = height * 0.7f;
        text.color = Color.white;
        text.align = TextAlign.Center;
        text.rectTransform.Stretch();
    }

    /// <summary>A panel of the look's picture, drawn 9-sliced; a flat box without one.</summary>
    internal static Image Panel(string name, Transform parent, Sprite? sprite, Color color)
    {
        var image = new SceneObject(name, parent, ui: true).AddComponent<Image>();
        image.sprite = sprite;
        if (sprite != null && sprite.border != Vector4.Zero) image.type = Image.Type.Sliced;
        image.color = color;
        return image;
    }
}
