using System.Numerics;

namespace TileTrio.Engine;

/// <summary>
/// Scales the canvas on the same object so that a layout made for <see cref="referenceResolution"/> fits the screen:
/// <see cref="matchWidthOrHeight"/> 0 fits the width, 1 the height, and values between blend the two ratios
/// logarithmically (so 0.5 sits halfway between halving and doubling). Re-fits whenever the window changes size.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    private Vector2 _referenceResolution = new(1080, 1920);
    private float _match;
    private Action? _onResized;

    /// <summary>The size the layout is made for.</summary>
    public Vector2 referenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (value.X <= 0 || value.Y <= 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A reference resolution needs a positive width and height.");
            _referenceResolution = value;
            Apply();
        }
    }

    /// <summary>0 fits the width, 1 the height, in between a blend.</summary>
    public float matchWidthOrHeight
    {
        get => _match;
        set
        {
            _match = Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    /// <summary>Screen pixels per canvas unit for a screen size, reference resolution and match weight.</summary>
    public static float ScaleFactorFor(Vector2 screen, Vector2 reference, float match)
    {
        float logW = MathF.Log2(screen.X / reference.X);
        float logH = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logW + (logH - logW) * Math.Clamp(match, 0f, 1f));
    }

    internal override void OnAttached() => Apply();

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        _onResized ??= Apply;
        Screen.resized += _onResized;
        Apply();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        if (_onResized != null) Screen.resized -= _onResized;
    }

    /// <summary>Recomputes the canvas's scale factor and refits its rectangle to the screen.</summary>
    public void Apply()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas == null) return;
        canvas.scaleFactor = ScaleFactorFor(new Vector2(Screen.width, Screen.height), _referenceResolution, _match);
        canvas.FitToScreen();
    }
}
