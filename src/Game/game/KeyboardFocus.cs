using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// Play without a mouse: the arrow keys (or a pad's d-pad and stick) move a drawn focus to the nearest thing in that
/// direction that a tap could use now, and Enter, Space or the pad's A press it through its own click or tap. With a
/// popup open the focus stays among the top popup's buttons; with none, among the screen's buttons and the board's
/// free tiles. Nothing is listed per screen: the candidates come from the popup stack and from each button's and
/// tile's own state. The focus hides while the mouse is used and comes back, where it was, with the first key or
/// when a pad is plugged in.
/// A popup that opens puts it where the popup says it starts (its main button, the level list's next level), else
/// on its close button, never on one that spends coins; when the popup closes the focus returns to where it was on
/// the screen. When the focused thing goes, the focus on the screen passes to the nearest thing left, in a list to
/// the nearest entry in sight, and elsewhere in a popup back to where it starts: only the player's own
/// move ever rests it on a button that spends, so a press that spends is always a deliberate one.
/// While the focus is hidden, the first Enter or Space presses the main button of the top popup (or of the screen),
/// as it always did, and brings the focus up.
/// </summary>
public sealed class KeyboardFocus : Behaviour
{
    public const string KEY_SPACE = KeyNames.Space;
    public const string KEY_ENTER = KeyNames.Enter;
    /// <summary>How far the ring stands out around a button, in canvas units.</summary>
    public const float RING_MARGIN = 24f;
    /// <summary>How far it stands out around a tile, in canvas units.</summary>
    public const float TILE_RING_MARGIN = 30f;
    // A gentle breathing of the ring, so the eye finds it.
    private const float PULSE_SIZE = 5f;
    private const float PULSE_SPEED = 5f;
    // Sideways distance counts this much more than distance along the arrow: the nearest in line wins.
    private const float ACROSS_WEIGHT = 2.5f;
    // One arrow's scroll of a page or a list, in canvas units, and how long it glides.
    private const float SCROLL_STEP = 240f;
    private const float SCROLL_TIME = 0.15f;

    /// <summary>What Enter or Space presses while the focus is hidden and no popup is open (the menu's Play).</summary>
    public LMUIButton? btnMain;
    public PopupStack? popupStack;
    /// <summary>The ring, a picture on the screen's canvas drawn over everything else.</summary>
    public Image imgFocus = null!;

    private Canvas? _canvas;
    private LMUIButton? _button;
    private ItemTile? _tile;
    private PopupBase? _context;
    private bool _moved;
    private LMUIButton? _screenButton;
    private ItemTile? _screenTile;
    private Vector2 _anchor;
    private float _pulse;
    private readonly List<LMUIButton> _buttons = new();
    private readonly List<ItemTile> _tiles = new();

    /// <summary>True while the focus is drawn and the keys act on it.</summary>
    public bool isShown { get; private set; }
    /// <summary>The button that has the focus, if a button has it.</summary>
    public LMUIButton? focusedButton => _button;
    /// <summary>The tile that has the focus, if a tile has it.</summary>
    public ItemTile? focusedTile => _tile;

    protected override void Start()
    {
        _canvas = GetComponentInParent<Canvas>();
        imgFocus.sceneObject.SetActive(false);
        // The first key finds what lies nearest the middle of the screen.
        _anchor = new Vector2(Screen.width * 0.5f, Screen.height * 0.5f);
    }

    protected override void Update()
    {
        if (Input.pointerUsed) isShown = false;
        var direction = ArrowPressed();
        bool confirm = Input.GetKeyDown(KEY_SPACE) || Input.GetKeyDown(KEY_ENTER) || Input.GetPadDown(PadButtons.A);
        if (Input.padConnectionChanged && Input.padConnected && !isShown)
        {
            isShown = true;
            Follow();
        }
        if (direction != Vector2.Zero || confirm)
        {
            if (!isShown)
            {
                if (confirm) LMUIButton.Press(MainButton());
                isShown = true;
                Follow();
            }
            else if (confirm) PressFocused();
            else Move(direction);
        }
        if (isShown) Follow();
        DrawRing();
    }

    private static Vector2 ArrowPressed()
    {
        // Screen pixels: y grows downwards.
        if (Input.GetKeyDown(KeyNames.Up) || Input.GetPadDown(PadButtons.Up)) return new Vector2(0f, -1f);
        if (Input.GetKeyDown(KeyNames.Down) || Input.GetPadDown(PadButtons.Down)) return new Vector2(0f, 1f);
        if (Input.GetKeyDown(KeyNames.Left) || Input.GetPadDown(PadButtons.Left)) return new Vector2(-1f, 0f);
        if (Input.GetKeyDown(KeyNames.Right) || Input.GetPadDown(PadButtons.Right)) return new Vector2(1f, 0f);
        return Vector2.Zero;
    }

    private LMUIButton? MainButton()
    {
        var top = popupStack?.Top;
        if (top == null) return btnMain;
        return top.IsLocked ? null : top.MainButton;
    }

    private void PressFocused()
    {
        if (_tile != null) _tile.SetTouchItemTile();
        else LMUIButton.Press(_button);
    }

    /// <summary>Keeps the focus on something usable: in the current popup (or screen), else on the nearest left.</summary>
    private void Follow()
    {
        var top = popupStack?.Top;
        if (top != _context) EnterContext(top);
        ScrollView? list = null;
        if (_button != null && !IsUsable(_button))
        {
            list = _button.GetComponentInParent<ScrollView>();
            _button = null;
        }
        if (_tile != null && !IsUsable(_tile)) _tile = null;
        // A list's entry that scrolled out of sight hands the focus to the nearest entry still in sight.
        bool kept = list?.content != null && PickNearest(_anchor, Vector2.Zero, list.content.sceneObject);
        if (!kept && _context != null && (!_moved || _button == null)) PreferDefault();
        else if (!kept && _button == null && _tile == null) PickNearest(_anchor, Vector2.Zero);
        if (TargetPosition(out var p)) _anchor = p;
    }

    private void EnterContext(PopupBase? top)
    {
        if (_context == null)
        {
            _screenButton = _button;
            _screenTile = _tile;
        }
        _context = top;
        _moved = false;
        _button = null;
        _tile = null;
        if (top != null) return;
        // Back on the screen: where the focus was before the popup, if that is still there.
        _button = _screenButton;
        _tile = _screenTile;
        _moved = true;
        if (_button == null && _tile == null) PickDefaultOnScreen();
    }

    /// <summary>
    /// Until the player moves it, and whenever what it rested on goes, the focus in a popup sits where the popup
    /// says it starts (its main button), else on the close button; while neither is up (a reveal still running) it waits on nothing rather than on a
    /// button that spends.
    /// </summary>
    private void PreferDefault()
    {
        var want = _context!.FocusStart is { } start && IsUsable(start) ? start
            : _context.BackButton is { } back && IsUsable(back) ? back : null;
        if (want != null) _moved = false;
        _button = want;
        _tile = null;
    }

    private void PickDefaultOnScreen()
    {
        if (btnMain != null && IsUsable(btnMain)) _button = btnMain;
        else if (GameLevelManager.instance is { } board && board.listItemTile_Tutorials.Count > 0 && IsUsable(board.listItemTile_Tutorials[0]))
            _tile = board.listItemTile_Tutorials[0];
    }

    /// <summary>
    /// An arrow moves the focus; in a popup that scrolls, a reading page (nothing to press inside it) scrolls first
    /// while it can, and a list keeps the focus among its entries, scrolling a step when none more lies that way in
    /// sight, so the next press finds what came into view (a sideways arrow or Esc leaves it).
    /// </summary>
    private void Move(Vector2 direction)
    {
        if (!TargetPosition(out var from)) from = _anchor;
        var scroll = direction.Y != 0f ? _context?.sceneObject.GetComponentInChildren<ScrollView>() : null;
        var entries = scroll?.content?.sceneObject;
        bool reading = entries?.GetComponentInChildren<LMUIButton>() == null;
        if (scroll != null && reading && Scroll(scroll, direction.Y)) return;
        bool inList = !reading && _button != null && _button.GetComponentInParent<ScrollView>() == scroll;
        if (inList)
        {
            if (PickNearest(from, direction, entries)) _moved = true;
            else Scroll(scroll!, direction.Y);
            return;
        }
        if (PickNearest(from, direction)) _moved = true;
        else if (scroll != null && !reading) Scroll(scroll, direction.Y);
    }

    private static bool Scroll(ScrollView view, float down)
    {
        float to = Math.Clamp(view.targetOffset + down * SCROLL_STEP, 0f, view.maxOffset);
        if (MathF.Abs(to - view.targetOffset) < 0.5f) return false;
        view.ScrollToOffset(to, SCROLL_TIME);
        return true;
    }

    /// <summary>
    /// The usable thing nearest to <paramref name="from"/>, in <paramref name="direction"/> when one is given; the
    /// focus stays put when there is none.
    /// </summary>
    private bool PickNearest(Vector2 from, Vector2 direction, SceneObject? within = null)
    {
        Gather(within);
        float best = float.MaxValue;
        LMUIButton? bestButton = null;
        ItemTile? bestTile = null;
        for (int i = 0; i < _buttons.Count; i++)
        {
            var b = _buttons[i];
            if (b == _button || !b.Interactable || !IsUsable(b)) continue;
            float score = Score(from, ScreenCentre(b), direction);
            if (score < best) { best = score; bestButton = b; bestTile = null; }
        }
        for (int i = 0; i < _tiles.Count; i++)
        {
            var t = _tiles[i];
            if (t == _tile || !IsUsable(t)) continue;
            float score = Score(from, ScreenCentre(t), direction);
            if (score < best) { best = score; bestTile = t; bestButton = null; }
        }
        _buttons.Clear();
        _tiles.Clear();
        if (bestButton == null && bestTile == null) return false;
        _button = bestButton;
        _tile = bestTile;
        return true;
    }

    private static float Score(Vector2 from, Vector2 to, Vector2 direction)
    {
        var d = to - from;
        if (direction == Vector2.Zero) return d.LengthSquared();
        float along = Vector2.Dot(d, direction);
        // Things level with the focus are not "in" the direction; a pixel of slack keeps rounding out.
        if (along < 1f) return float.MaxValue;
        float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
        return along + ACROSS_WEIGHT * across;
    }

    private void Gather(SceneObject? within)
    {
        _buttons.Clear();
        _tiles.Clear();
        var root = within ?? (_context != null ? _context.sceneObject : _canvas?.sceneObject);
        root?.GetComponentsInChildren(_buttons);
        if (within != null || _context != null || GameLevelManager.instance is not { } board) return;
        for (int i = 0; i < board.listFloors.Count; i++) board.listFloors[i].sceneObject.GetComponentsInChildren(_tiles);
    }

    private static bool IsUsable(LMUIButton b) =>
        b.UseOnPointerClick && b.sceneObject.activeInHierarchy && PopupStack.AcceptsInput(b)
        && b.transform is RectTransform rect && Input.IsReachable(rect);

    private bool IsUsable(ItemTile t) =>
        _context == null && t.sceneObject.activeInHierarchy && t.AcceptsTap() && Input.UiHitAt(ScreenCentre(t)) == null;

    private static Vector2 ScreenCentre(LMUIButton b)
    {
        var canvas = b.sceneObject.GetComponentInParent<Canvas>();
        return canvas == null ? Vector2.Zero : canvas.CanvasToScreen(((RectTransform)b.transform).worldRect.center);
    }

    private static Vector2 ScreenCentre(ItemTile t) =>
        Camera.main == null ? Vector2.Zero : Camera.main.WorldToScreen(t.transform.position);

    private bool TargetPosition(out Vector2 p)
    {
        if (_button != null) { p = ScreenCentre(_button); return true; }
        if (_tile != null) { p = ScreenCentre(_tile); return true; }
        p = default;
        return false;
    }

    private void DrawRing()
    {
        var ring = imgFocus.sceneObject;
        bool visible = isShown && _canvas != null && (_button != null || _tile != null);
        if (ring.activeSelf != visible) ring.SetActive(visible);
        if (!visible) return;
        var rt = (RectTransform)imgFocus.transform;
        // Drawn last on its canvas, over popups that opened after it was made.
        if (rt.parent is { } parent && parent.GetChild(parent.childCount - 1) != rt) rt.SetAsLastSibling();
        _pulse += Time.unscaledDeltaTime * PULSE_SPEED;
        float breath = PULSE_SIZE * 0.5f * (1f + MathF.Sin(_pulse));
        Rect r;
        float margin;
        if (_button != null)
        {
            r = ((RectTransform)_button.transform).worldRect;
            margin = RING_MARGIN;
        }
        else
        {
            r = TileRect(_tile!);
            margin = TILE_RING_MARGIN;
        }
        rt.anchoredPosition = r.center;
        rt.sizeDelta = r.size + new Vector2(2f * (margin + breath));
    }

    /// <summary>The tile's square on the canvas, as big as it is drawn now (a hover or a punch included).</summary>
    private Rect TileRect(ItemTile t)
    {
        float half = ItemTile.TILE_SIZE * 0.5f * t.objGroup.transform.localScale.X;
        var c = t.transform.position;
        var a = _canvas!.ScreenToCanvas(ScreenCentreOf(new Vector3(c.X - half, c.Y - half, c.Z)));
        var b = _canvas.ScreenToCanvas(ScreenCentreOf(new Vector3(c.X + half, c.Y + half, c.Z)));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static Vector2 ScreenCentreOf(Vector3 world) => Camera.main!.WorldToScreen(world);
}
