using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// Makes the UI fit the screen's width on shapes up to 9:16 (tall phones) and its height on wider ones
/// (tablets), so the reference layout is never cut off. Decides at start and again after a window resize.
/// </summary>
public sealed class LMCanvasScaler : Behaviour
{
    public const float REFERENCE_ASPECT = 0.5625f;

    public CanvasScaler? canvasScaler;

    private Action? _onResized;

    protected override void Awake()
    {
        canvasScaler = GetComponent<CanvasScaler>();
        _onResized = Fit;
    }

    protected override void Start() => Fit();

    protected override void OnEnable() => Screen.resized += _onResized;

    protected override void OnDisable() => Screen.resized -= _onResized;

    /// <summary>The match weight for a screen: 0 (fit the width) up to 9:16, 1 (fit the height) beyond.</summary>
    public static float MatchFor(int width, int height) => width / (float)height <= REFERENCE_ASPECT ? 0f : 1f;

    public void Fit()
    {
        if (canvasScaler == null) return;
        canvasScaler.matchWidthOrHeight = MatchFor(Screen.width, Screen.height);
    }
}
