using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The building blocks every screen and popup layout is made of, so the layouts read as a list of elements:
/// rect nodes, 9-sliced images, labels in the one font, glossy buttons with icon and text, popup roots with
/// their veil and input lock, ribbon titles, star rows, light rays and progress bars.
/// </summary>
public static class UiBuild
{
    /// <summary>The height of the screens' reference layout, in canvas units.</summary>
    public const float REFERENCE_HEIGHT = 1920f;
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>Large enough to cover any window from anywhere on the canvas.</summary>
    private static readonly Vector2 CoverSize = new(8000f, 8000f);

    /// <summary>The button pictures' face is the top 112 of 128 pixels; content is centred on the face.</summary>
    private const float BUTTON_FACE_LIFT = 8f / 128f;

    /// <summary>A picture by its art path ("ui/btn_green", "fruits/7"); null with one log line when missing.</summary>
    public static Sprite? LoadSprite(string path) => Resources.Load<Sprite>("Sprite/" + path);

    /// <summary>An empty UI node anchored at a point of its parent.</summary>
    public static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var obj = new SceneObject(name, parent, ui: true);
        var rt = (RectTransform)obj.transform;
        rt.SetAnchor(anchor, size);
        rt.pivot = Center;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>A UI node stretched over its parent, inset on every side.</summary>
    public static RectTransform Stretch(string name, Transform parent, float inset = 0f)
    {
        var obj = new SceneObject(name, parent, ui: true);
        var rt = (RectTransform)obj.transform;
        rt.Stretch(inset, inset, inset, inset);
        return rt;
    }

    /// <summary>An image; pictures with 9-slice borders are drawn sliced. A null sprite draws a flat colour.</summary>
    public static Image Image(string name, Transform parent, string? sprite, Vector2 anchor, Vector2 size, Vector2 position,
        Color? color = null)
    {
        var rt = Node(name, parent, anchor, size, position);
        var image = rt.sceneObject.AddComponent<Image>();
        image.sprite = sprite == null ? null : LoadSprite(sprite);
        if (image.sprite != null && image.sprite.border != Vector4.Zero) image.type = Engine.Image.Type.Sliced;
        image.color = color ?? Color.white;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A picture at its own pixel size times <paramref name="scale"/>.</summary>
    public static Image Icon(string name, Transform parent, string sprite, Vector2 anchor, Vector2 position, float scale = 1f)
    {
        var image = Image(name, parent, sprite, anchor, Vector2.Zero, position);
        var s = image.sprite;
        image.rectTransform.sizeDelta = s == null ? new Vector2(100f, 100f) * scale : new Vector2(s.width, s.height) * scale;
        image.preserveAspect = true;
        return image;
    }

    /// <summary>A veil over the whole window that takes every touch (nothing behind it reacts).</summary>
    public static Image Veil(string name, Transform parent, Color color)
    {
        var image = Image(name, parent, null, Center, CoverSize, Vector2.Zero, color);
        image.raycastTarget = true;
        return image;
    }

    /// <summary>A label in the game's font; white labels get the navy edge the art uses.</summary>
    public static Label Label(string name, Transform parent, string text, float fontSize, Color color, Vector2 anchor,
        Vector2 size, Vector2 position, TextAlign align = TextAlign.Center)
    {
        var rt = Node(name, parent, anchor, size, position);
        var label = rt.sceneObject.AddComponent<Label>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.align = align;
        if (color == Color.white)
        {
            label.outlineColor = UiPalette.TextEdge;
            label.outlineWidth = MathF.Max(2f, fontSize * 0.06f);
        }
        return label;
    }

    /// <summary>
    /// A glossy button ("green", "blue", "orange", "red", "purple", "grey") with an optional icon and text,
    /// a punch on click and a pop-in entrance.
    /// </summary>
    public static LMUIButton Button(string name, Transform parent, string colour, Vector2 anchor, Vector2 size, Vector2 position,
        string? icon = null, string? text = null, float fontSize = 0f)
    {
        var image = Image(name, parent, "ui/btn_" + colour, anchor, size, position);
        var face = Node("Face", image.transform, Center, size, new Vector2(0f, size.Y * BUTTON_FACE_LIFT));
        float iconSize = size.Y * 0.62f;
        if (fontSize <= 0f) fontSize = size.Y * 0.36f;
        if (icon != null && text != null)
        {
            float textWidth = size.X - iconSize - 70f;
            var iconImage = Image("Icon", face, icon, Center, new Vector2(iconSize, iconSize), new Vector2(-textWidth * 0.5f - 6f, 0f));
            iconImage.preserveAspect = true;
            Label("Text", face, text, fontSize, Color.white, Center, new Vector2(textWidth, size.Y * 0.8f),
                new Vector2(iconSize * 0.5f + 6f, 0f));
        }
        else if (icon != null)
        {
            var iconImage = Image("Icon", face, icon, Center, new Vector2(iconSize, iconSize), Vector2.Zero);
            iconImage.preserveAspect = true;
        }
        else if (text != null)
        {
            Label("Text", face, text, fontSize, Color.white, Center, new Vector2(size.X - 40f, size.Y * 0.8f), Vector2.Zero);
        }
        return MakeButton(image);
    }

    /// <summary>A round button with a centred icon; the light disc is tinted by <paramref name="tint"/>.</summary>
    public static LMUIButton RoundButton(string name, Transform parent, string icon, Vector2 anchor, float diameter, Vector2 position,
        Color? tint = null)
    {
        var image = Image(name, parent, "ui/btn_round", anchor, new Vector2(diameter, diameter), position, tint ?? UiPalette.Blue);
        var iconImage = Image("Icon", image.transform, icon, Center, new Vector2(diameter * 0.58f, diameter * 0.58f),
            new Vector2(0f, diameter * 0.03f));
        iconImage.preserveAspect = true;
        return MakeButton(image);
    }

    /// <summary>Makes an image clickable the game's way: the kit button with its click punch and an entrance view.</summary>
    public static LMUIButton MakeButton(Image image)
    {
        image.raycastTarget = true;
        var obj = image.sceneObject;
        obj.AddComponent<UIButton>();
        var button = obj.AddComponent<LMUIButton>();
        button.UseOnPointerClick = true;
        button.OnPointerClick_LMUIButtonBehavior.ButtonAnimationType = ButtonAnimationType.Punch;
        button.OnPointerClick_LMUIButtonBehavior.uiAnimationData = UIAnimationPresets.ButtonPunch;
        AddView(obj, UIAnimationPresets.PopIn, UIAnimationPresets.PopOut);
        return button;
    }

    /// <summary>Gives an element its entrance and exit animations.</summary>
    public static LMUIView AddView(SceneObject obj, UIAnimationData show, UIAnimationData? hide)
    {
        var view = obj.AddComponent<LMUIView>();
        view.UseShowBehavior = true;
        view.ShowBehavior.uIAnimationData = show;
        view.UseHideBehavior = hide != null;
        if (hide != null) view.HideBehavior.uIAnimationData = hide;
        return view;
    }

    /// <summary>
    /// A popup: a full-window root (inactive), its veil, a panel with a ribbon title that pops in and out,
    /// and the input lock drawn above everything. Content goes under <see cref="PopupParts.panel"/>.
    /// </summary>
    public static PopupParts Popup(string name, Transform parent, Vector2 panelSize, string? title)
    {
        var parts = new PopupParts();
        var root = Stretch(name, parent).sceneObject;
        parts.root = root;
        parts.dim = Veil("Dim", root.transform, UiPalette.Dim);
        var popup = Node("Popup", root.transform, Center, panelSize, Vector2.Zero).sceneObject;
        parts.popup = popup;
        AddView(popup, UIAnimationPresets.PopIn, UIAnimationPresets.PopOut);
        parts.panel = Image("Panel", popup.transform, "ui/panel", Center, panelSize, Vector2.Zero);
        parts.panel.raycastTarget = true;
        if (title != null) parts.title = Ribbon(popup.transform, title, RibbonWidth(panelSize), new Vector2(0f, panelSize.Y * 0.5f - 10f));
        parts.lockGroup = Veil("LockGroup", root.transform, Color.clear).sceneObject;
        parts.lockGroup.SetActive(false);
        root.SetActive(false);
        return parts;
    }

    /// <summary>
    /// A popup's component on a fresh <see cref="Popup(string, Transform, Vector2, string?)"/> frame named after its
    /// type, with the animated panel and the input lock wired; the frame's parts come back for the content.
    /// </summary>
    public static T Popup<T>(Transform parent, Vector2 panelSize, string? title, out PopupParts parts) where T : Popup<T>, new()
    {
        parts = Popup(typeof(T).Name, parent, panelSize, title);
        var popup = parts.root.AddComponent<T>();
        popup.popup = parts.popup;
        popup.lockGroup = parts.lockGroup;
        return popup;
    }

    private static float RibbonWidth(Vector2 panelSize) => MathF.Min(panelSize.X + 80f, 900f);

    /// <summary>How tall the title ribbon of a popup of this size is.</summary>
    public static float RibbonHeight(Vector2 panelSize) => RibbonWidth(panelSize) * RIBBON_ASPECT;

    private const float RIBBON_ASPECT = 150f / 700f;

    /// <summary>The red ribbon with a title across it.</summary>
    public static Label Ribbon(Transform parent, string title, float width, Vector2 position)
    {
        var ribbon = Image("Ribbon", parent, "ui/ribbon", Center, new Vector2(width, width * RIBBON_ASPECT), position);
        return Label("Title", ribbon.transform, title, width * 0.085f, Color.white, Center,
            new Vector2(width * 0.7f, width * 0.16f), new Vector2(0f, width * 0.025f));
    }

    /// <summary>Three stars side by side, the middle one raised and larger, each with a pop-in view.</summary>
    public static List<SceneObject> StarRow(Transform parent, Vector2 position, float size, bool withEmptySlots)
    {
        var stars = new List<SceneObject>(3);
        for (int i = 0; i < 3; i++)
        {
            float s = i == 1 ? size * 1.2f : size;
            var at = position + new Vector2((i - 1) * size * 1.05f, i == 1 ? size * 0.25f : 0f);
            float tilt = (1 - i) * 12f;
            if (withEmptySlots)
            {
                var slot = Image("StarSlot" + (i + 1), parent, "ui/icon_star_empty", Center, new Vector2(s, s), at);
                slot.transform.localRotation = tilt;
            }
            var star = Image("Star" + (i + 1), parent, "ui/icon_star", Center, new Vector2(s, s), at);
            star.transform.localRotation = tilt;
            AddView(star.sceneObject, UIAnimationPresets.StarPop, null);
            stars.Add(star.sceneObject);
        }
        return stars;
    }

    /// <summary>Soft light rays behind a reward, tinted gold.</summary>
    public static Image LightRays(Transform parent, Vector2 position, float size, Color? tint = null)
    {
        return Image("Light", parent, "ui/light_rays", Center, new Vector2(size, size), position, tint ?? UiPalette.Gold.WithAlpha(0.75f));
    }

    /// <summary>A track with a horizontal fill on the same rectangle; returns the fill.</summary>
    public static Image ProgressBar(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var track = Image(name, parent, "ui/progress_bg", anchor, size, position);
        var fill = Image("Fill", track.transform, "ui/progress_fill", Center, size, Vector2.Zero);
        fill.type = Engine.Image.Type.Filled;
        fill.fillMethod = Engine.Image.FillMethod.Horizontal;
        fill.fillAmount = 1f;
        return fill;
    }

    /// <summary>A small round badge with a number, for counts on buttons.</summary>
    public static Label Badge(string name, Transform parent, Vector2 position, float size, out SceneObject badge)
    {
        var image = Image(name, parent, "ui/badge", Center, new Vector2(size, size), position);
        badge = image.sceneObject;
        return Label("Count", image.transform, "0", size * 0.52f, Color.white, Center, new Vector2(size, size), new Vector2(0f, size * 0.03f));
    }
}
