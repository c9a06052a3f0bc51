using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>Enlarges a background on screens wider than it was drawn for, so it still covers them.</summary>
public sealed class BackgroundFitAll : Behaviour
{
    public float targetAspect = 0.5625f;
    public Camera? cameraBG;

    private Action? _onResized;

    protected override void Awake() => _onResized = Fit;

    protected override void Start() => Fit();

    protected override void OnEnable() => Screen.resized += _onResized;

    protected override void OnDisable() => Screen.resized -= _onResized;

    public void Fit()
    {
        var cam = cameraBG ?? Camera.main;
        if (cam == null) return;
        float aspect = cam.aspect;
        Log.Debug(aspect.ToString());
        Log.Debug(targetAspect.ToString());
        transform.localScale = Vector3.One;
        if (aspect <= targetAspect) return;
        // A little extra so no edge shows through rounding.
        float k = aspect / targetAspect + 0.05f;
        transform.localScale = new Vector3(k);
        Log.Debug(transform.localScale.ToString());
    }
}
