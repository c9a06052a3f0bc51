using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The icons that carry a grant to its number: a few coins or power-up pictures leave from where the grant was earned
/// (the place marked by <see cref="MarkOrigin"/>, else the last press), arc to the number and hand it their share as they
/// land. Sits above the screen's popups; its icons are a fixed pool, moved by plain arithmetic each frame, on game
/// time: under a full-screen ad they wait, and a mark made while the ad was up still holds when it closes.
/// </summary>
public sealed class RewardFlight : Behaviour
{
    public const int MAX_ICONS_PER_GRANT = 8;
    public const float FLIGHT_TIME = 0.6f;
    public const float STAGGER = 0.07f;
    /// <summary>A marked origin is used by grants that follow within this time.</summary>
    public const float ORIGIN_TIME = 1f;

    public static RewardFlight? instance { get => _instance.value; set => _instance.value = value; }

    // One per world, so two games side by side never share it.
    private static readonly WorldLocal<RewardFlight?> _instance = new((RewardFlight?)null);

    /// <summary>A full-window node centred on the canvas: icons' anchored positions are canvas points.</summary>
    public RectTransform layer = null!;
    public Image[] icons = Array.Empty<Image>();

    private struct Flight
    {
        public FlyingCounter? counter;
        public Vector2 from;
        public float age;
        public int share;
    }

    private Flight[] _flights = Array.Empty<Flight>();
    // The mark is the world's: a relaunch starts its clock again, and a mark from the run before must not look recent.
    private static readonly WorldLocal<(Vector2 at, float time)> _mark = new((Vector2.Zero, float.NegativeInfinity));
    private static Vector2 _origin => _mark.value.at;
    private static float _originAt => _mark.value.time;

    /// <summary>Icons in the air now.</summary>
    public int flying
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _flights.Length; i++)
                if (_flights[i].counter != null) n++;
            return n;
        }
    }

    protected override void Awake()
    {
        instance = this;
        _flights = new Flight[icons.Length];
        for (int i = 0; i < icons.Length; i++) icons[i].sceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The next grant's icons leave from this element (a reward's picture, a prize).</summary>
    public static void MarkOrigin(RectTransform element)
    {
        _mark.value = (element.worldRect.center, Time.time);
    }

    /// <summary>Sends up to <see cref="MAX_ICONS_PER_GRANT"/> icons carrying <paramref name="amount"/>; returns how many left.</summary>
    internal int Launch(FlyingCounter counter, int amount)
    {
        var from = Origin();
        int wanted = Math.Clamp(amount, 1, MAX_ICONS_PER_GRANT);
        int launched = 0;
        for (int i = 0; i < _flights.Length && launched < wanted; i++)
        {
            if (_flights[i].counter != null) continue;
            int share = amount / wanted + (launched < amount % wanted ? 1 : 0);
            _flights[i] = new Flight { counter = counter, from = from, age = -STAGGER * launched, share = share };
            icons[i].sprite = counter.icon;
            launched++;
        }
        return launched;
    }

    private Vector2 Origin()
    {
        if (Time.time - _originAt <= ORIGIN_TIME) return _origin;
        var canvas = layer.sceneObject.GetComponentInParent<Canvas>();
        return canvas == null ? Vector2.Zero : canvas.ScreenToCanvas(Input.mousePosition);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        for (int i = 0; i < _flights.Length; i++)
        {
            ref var f = ref _flights[i];
            if (f.counter == null) continue;
            f.age += dt;
            var icon = icons[i];
            if (f.age < 0f) continue;
            float t = f.age / FLIGHT_TIME;
            if (t >= 1f || f.counter.sceneObject.isDestroyed)
            {
                var counter = f.counter;
                f.counter = null;
                icon.sceneObject.SetActive(false);
                if (!counter.sceneObject.isDestroyed) counter.Land(f.share);
                continue;
            }
            if (!icon.sceneObject.activeSelf) icon.sceneObject.SetActive(true);
            Place(icon.rectTransform, f.from, f.counter.landing.worldRect.center, t, i);
        }
    }

    /// <summary>An arc that bulges sideways, faster towards the end, the icon shrinking a little as it arrives.</summary>
    private static void Place(RectTransform icon, Vector2 from, Vector2 to, float t, int index)
    {
        float e = t * t;
        var mid = (from + to) * 0.5f + new Vector2(index % 2 == 0 ? 220f : -220f, 120f);
        var a = Vector2.Lerp(from, mid, e);
        var b = Vector2.Lerp(mid, to, e);
        icon.anchoredPosition = Vector2.Lerp(a, b, e);
        icon.localScale = new Vector3(1.15f - 0.35f * t);
    }
}
