using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio.Monkey;

/// <summary>
/// Chooses, each frame, what a restless player does: mostly taps (on buttons, covered or not, on tiles, anywhere),
/// also double taps, two fingers, the back key and the shortcut keys, the arrows and Enter, a gamepad's controls and
/// its plug pulled or pushed, drags, scrolls, a jump of the wall clock, a new window size, a new ad behaviour or a
/// relaunch; and often nothing, so animations get to finish.
/// </summary>
public sealed class MonkeyInput
{
    public const string RELAUNCH = "relaunch";

    private static readonly (int w, int h)[] Sizes = { (1080, 1920), (1080, 2340), (1200, 1600), (720, 1280), (1440, 3200), (900, 1900) };
    private static readonly LocalAdMode[] AdModes = Enum.GetValues<LocalAdMode>();
    private static readonly string[] Keys = { "Space", "Enter", "Z", "H", "S", "P" };
    // Moves outnumber presses, as a player looks for the tile before taking it.
    private static readonly string[] FocusKeys = { KeyNames.Up, KeyNames.Down, KeyNames.Left, KeyNames.Right, KeyNames.Up, KeyNames.Down, "Enter" };
    private static readonly PadButtons[] PadControls =
    {
        PadButtons.Up, PadButtons.Down, PadButtons.Left, PadButtons.Right, PadButtons.Up, PadButtons.Down, PadButtons.A,
        PadButtons.A, PadButtons.B, PadButtons.X, PadButtons.Y, PadButtons.LeftShoulder, PadButtons.RightShoulder,
        PadButtons.Start, PadButtons.Back,
    };

    private readonly HeadlessHost _host;
    private readonly Random _random;
    private readonly List<UIButton> _buttons = new();
    private readonly List<TouchArea> _areas = new();
    private int _idle;

    public MonkeyInput(HeadlessHost host, Random random)
    {
        _host = host;
        _random = random;
    }

    /// <summary>Pushes this frame's input; returns what it did, for the trace, or null for nothing.</summary>
    public string? Act()
    {
        if (_idle > 0)
        {
            _idle--;
            return null;
        }
        int roll = _random.Next(1000);
        if (roll < 300) return TapButton(anyButton: roll < 120);
        if (roll < 480) return TapTile();
        if (roll < 560) return TapAt(RandomPoint(), "tap");
        if (roll < 600) return DoubleTap();
        if (roll < 625) return TwoFingers();
        if (roll < 650) return Key("Escape");
        if (roll < 665) return Key(Keys[_random.Next(Keys.Length)]);
        if (roll < 700) return Key(FocusKeys[_random.Next(FocusKeys.Length)]);
        if (roll < 725) return Pad(PadControls[_random.Next(PadControls.Length)]);
        if (roll < 727) return PlugPad();
        if (roll < 752) return Drag();
        if (roll < 767) return Scroll();
        if (roll < 774) return JumpClock();
        if (roll < 778) return Resize();
        if (roll < 783) return ChangeAds();
        if (roll < 784) return RELAUNCH;
        _idle = _random.Next(1, 90);
        return null;
    }

    private Vector2 RandomPoint() => new(_random.Next(Screen.width), _random.Next(Screen.height));

    private string TapAt(Vector2 p, string what)
    {
        _host.Tap(p);
        return $"{what} ({p.X:0},{p.Y:0})";
    }

    /// <summary>A button anywhere in the scene (behind popups too), or one that is uncovered at its centre.</summary>
    private string? TapButton(bool anyButton)
    {
        CollectButtons(uncoveredOnly: !anyButton);
        if (_buttons.Count == 0) return TapAt(RandomPoint(), "tap");
        var button = _buttons[_random.Next(_buttons.Count)];
        return TapAt(Center(button), "button " + button.name);
    }

    private void CollectButtons(bool uncoveredOnly)
    {
        Collect(_buttons);
        if (uncoveredOnly) _buttons.RemoveAll(b => !IsUncovered(b));
    }

    /// <summary>Every active component of a kind in the scene, the ones that survive scene loads included.</summary>
    public static void Collect<T>(List<T> into) where T : class
    {
        into.Clear();
        var roots = Runtime.rootObjects;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].activeSelf) roots[i].GetComponentsInChildren(into);
    }

    /// <summary>True when a press on the button's centre lands on the button.</summary>
    public static bool IsUncovered(UIButton button)
    {
        var hit = Input.UiHitAt(Center(button));
        for (var t = hit?.transform; t != null; t = t.parent)
            if (t == button.transform) return true;
        return false;
    }

    public static Vector2 Center(Component c) =>
        c.transform is RectTransform rt ? HeadlessHost.UiToScreen(rt) : HeadlessHost.WorldToScreen(c.transform.position);

    private string? TapTile()
    {
        TouchArea.GetAll(_areas);
        _areas.RemoveAll(static a => !a.enabled || !a.sceneObject.activeInHierarchy);
        if (_areas.Count == 0) return TapAt(RandomPoint(), "tap");
        var area = _areas[_random.Next(_areas.Count)];
        return TapAt(Center(area), "tile " + area.name);
    }

    private string DoubleTap()
    {
        var p = RandomPoint();
        CollectButtons(uncoveredOnly: true);
        if (_buttons.Count > 0) p = Center(_buttons[_random.Next(_buttons.Count)]);
        _host.Tap(p);
        _host.Tap(p);
        return $"double tap ({p.X:0},{p.Y:0})";
    }

    private string TwoFingers()
    {
        Vector2 a = RandomPoint(), b = RandomPoint();
        _host.PointerDown(a);
        _host.PointerDown(b);
        _host.PointerUp(b);
        _host.PointerUp(a);
        return $"two fingers ({a.X:0},{a.Y:0}) ({b.X:0},{b.Y:0})";
    }

    private string Key(string key)
    {
        _host.Key(key);
        return "key " + key;
    }

    private string Pad(PadButtons control)
    {
        _host.Pad(control);
        return "pad " + control;
    }

    private string PlugPad()
    {
        bool plugged = !Input.padConnected;
        _host.PadConnected(plugged);
        return plugged ? "pad plugged in" : "pad pulled out";
    }

    private string Drag()
    {
        Vector2 from = RandomPoint(), to = RandomPoint();
        _host.PointerDown(from);
        for (int i = 1; i <= 4; i++) _host.PointerMove(Vector2.Lerp(from, to, i / 4f));
        _host.PointerUp(to);
        return $"drag ({from.X:0},{from.Y:0})->({to.X:0},{to.Y:0})";
    }

    private string Scroll()
    {
        var p = RandomPoint();
        float notches = _random.Next(-6, 7);
        _host.Scroll(p, notches);
        return $"scroll {notches} at ({p.X:0},{p.Y:0})";
    }

    private string JumpClock()
    {
        var span = TimeSpan.FromMinutes(_random.Next(1, 60 * 30));
        Clock.Advance(span);
        return $"clock +{span}";
    }

    private string Resize()
    {
        var (w, h) = Sizes[_random.Next(Sizes.Length)];
        Screen.SetSize(w, h);
        return $"resize {w}x{h}";
    }

    private string ChangeAds()
    {
        var mode = AdModes[_random.Next(AdModes.Length)];
        SdkServices.localAds.mode = mode;
        return "ads " + mode;
    }
}
