using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// Fits a UI panel inside the screen's safe area. On the desktop that is the whole window, but a resize
/// still changes it in pixels, so the panel is re-fitted whenever the area differs from the one last applied.
/// </summary>
public sealed class SafeArea : Behaviour
{
    public RectTransform? Panel;
    public Rect LastSafeArea = new(0, 0, 0, 0);

    private Action? _onResized;

    protected override void Awake()
    {
        Panel = transform as RectTransform;
        _onResized = Refresh;
        Refresh();
    }

    // A resize re-fits at once, before the frame is drawn; Update catches any other change of the area.
    protected override void OnEnable() => Screen.resized += _onResized;

    protected override void OnDisable() => Screen.resized -= _onResized;

    protected override void Update() => Refresh();

    public void Refresh()
    {
        var r = GetSafeArea();
        if (r != LastSafeArea) ApplySafeArea(r);
    }

    private static Rect GetSafeArea() => Screen.safeArea;

    private void ApplySafeArea(Rect r)
    {
        LastSafeArea = r;
        if (Panel == null) return;
        float w = Screen.width, h = Screen.height;
        Panel.anchorMin = new Vector2(r.x / w, r.y / h);
        Panel.anchorMax = new Vector2((r.x + r.width) / w, (r.y + r.height) / h);
        Log.Debug(string.Format("New safe area applied to {0}: x={1}, y={2}, w={3}, h={4} on full extents w={5}, h={6}",
            name, r.x, r.y, r.width, r.height, Screen.width, Screen.height));
    }
}
