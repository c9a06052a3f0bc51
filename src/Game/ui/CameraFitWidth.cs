using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// Keeps the world the camera shows exactly as wide as on a 9:16 screen (2 × 11.04 × 0.5625 = 12.42 units):
/// taller screens see more height, wider ones less. Fits on creation and again after a window resize.
/// </summary>
public sealed class CameraFitWidth : Behaviour
{
    public float initialSize = 11.04f;
    public float targetAspect = 0.5625f;

    private Action? _onResized;

    protected override void Awake()
    {
        _onResized = Fit;
        Fit();
    }

    protected override void OnEnable() => Screen.resized += _onResized;

    protected override void OnDisable() => Screen.resized -= _onResized;

    public void Fit()
    {
        var cam = Camera.main ?? GetComponent<Camera>();
        if (cam == null) return;
        cam.orthographicSize = initialSize * (targetAspect / cam.aspect);
    }
}
