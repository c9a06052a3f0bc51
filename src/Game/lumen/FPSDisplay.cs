using System.Globalization;
using System.Numerics;
using TileTrio.Engine;

namespace lumen;

/// <summary>
/// Development overlay: the smoothed frame time and rate in a thin strip along the top of the screen.
/// Hidden until F3 is pressed; F3 again hides it. Survives scene loads.
/// </summary>
public sealed class FPSDisplay : Behaviour
{
    public const string ToggleKey = KeyNames.F3;
    /// <summary>Seconds between text refreshes: fast enough to read, slow enough not to flicker or allocate per frame.</summary>
    public const float RefreshInterval = 0.5f;
    public static readonly Color TextColor = new(0f, 0f, 0.5f, 1f);

    /// <summary>Smoothed frame time in seconds.</summary>
    public float deltaTime;

    /// <summary>The label that shows the figures (a child of this object, set by the layout).</summary>
    public Label? label;

    private float _sinceRefresh;
    private int _screenVersion = -1;

    public bool isShown => label != null && label.sceneObject.activeSelf;

    protected override void Awake()
    {
        SceneObject.DontDestroyOnLoad(sceneObject);
        label?.sceneObject.SetActive(false);
    }

    protected override void Update()
    {
        deltaTime += (Time.unscaledDeltaTime - deltaTime) * 0.1f;
        if (label == null) return;
        if (Input.GetKeyDown(ToggleKey)) Toggle();
        if (!isShown) return;
        if (_screenVersion != Screen.version) FitStrip();
        _sinceRefresh += Time.unscaledDeltaTime;
        if (_sinceRefresh >= RefreshInterval) Refresh();
    }

    private void Toggle()
    {
        bool show = !isShown;
        label!.sceneObject.SetActive(show);
        if (show) Refresh();
    }

    // The strip is 2 % of the screen height tall, with text of the same size.
    private void FitStrip()
    {
        _screenVersion = Screen.version;
        int h = Screen.height * 2 / 100;
        var rt = label!.rectTransform;
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = new Vector2(1f, 1f);
        rt.pivot = new Vector2(0f, 1f);
        rt.anchoredPosition = Vector2.Zero;
        rt.sizeDelta = new Vector2(0f, h);
        label.fontSize = h;
    }

    private void Refresh()
    {
        _sinceRefresh = 0f;
        float fps = deltaTime > 0f ? 1f / deltaTime : 0f;
        label!.text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, fps);
    }
}
