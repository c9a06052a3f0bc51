using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The feel layered over the play: a burst in the fruit's colours and a pop of the cells when a triple clears, a "+3"
/// that flies to the star meter, a growing combo cue for quick triples, a red pulse on the bar when it is nearly full
/// with nothing to clear, a shake and a flash of the bar when it has filled, the tiles-left counter and the confetti
/// of a cleared board. It only shows what the board
/// does; no timing or value of the play depends on it. "Reduce motion" leaves out everything that flies or pulses.
/// All per-frame work is plain arithmetic on fields, so a running effect allocates nothing.
/// </summary>
public sealed class PlayFeedback : Behaviour
{
    public const float COMBO_WINDOW = 3f;
    /// <summary>Each further triple of a combo raises the clear sound by two semitones, up to an octave.</summary>
    public const float COMBO_PITCH_STEP = 2f / 12f;
    public const int WARNING_MIN_CELLS = 5;
    public const float WARNING_PULSE_HZ = 2f;
    /// <summary>The filled bar shakes sideways for this long, well inside the board's wait before the loss.</summary>
    public const float FULL_SHAKE_TIME = 0.45f;
    public const float FULL_SHAKE_AMPLITUDE = 0.12f;
    public const float FULL_SHAKE_HZ = 8f;
    /// <summary>Its ring flashes for this long, then stays lit while the bar stays full.</summary>
    public const float FULL_FLASH_TIME = 0.8f;
    public const float FULL_FLASH_HZ = 5f;
    public const int TRIPLE_PARTICLES = 32;
    public const int POP_PARTICLES = 7;
    public const int CONFETTI_PARTICLES = 90;

    public static PlayFeedback? instance { get => _instance.value; set => _instance.value = value; }

    // One per world, so two games side by side never share it.
    private static readonly WorldLocal<PlayFeedback?> _instance = new((PlayFeedback?)null);

    public ParticleBurst burstTriple = null!;
    public ParticleBurst burstPop = null!;
    public ParticleBurst burstConfetti = null!;
    /// <summary>A full-window node centred on the canvas: its children's anchored positions are canvas points.</summary>
    public RectTransform layer = null!;
    public Label[] scoreCues = Array.Empty<Label>();
    public Label txtCombo = null!;
    public Label txtTilesLeft = null!;
    /// <summary>Where the "+3" flies: the end of the star meter's fill, where the points go, clear of its stars.</summary>
    public Image scoreTarget = null!;
    /// <summary>The tints of each fruit's burst, by item number (index 0 unused).</summary>
    public Color[][] itemColors = Array.Empty<Color[]>();
    public Color warningColor = new(0.95f, 0.2f, 0.2f, 0.85f);
    /// <summary>How long the combo caption stays, and how long a "+3" takes to reach the meter.</summary>
    public float comboShowTime = 1.2f;
    public float cueTime = 0.7f;
    /// <summary>The ring the bar's warning glows with, centred on the bar picture at the same pixel scale.</summary>
    public Sprite? warningGlow;

    public int comboCount;
    /// <summary>The bar size that was last warned about; 0 while the bar is not in danger.</summary>
    public int warnedCount;
    public int tilesLeft = -1;

    private float _lastTripleTime = float.NegativeInfinity;
    private float _comboAge = float.PositiveInfinity;
    private readonly float[] _cueAge = new float[4];
    private readonly Vector2[] _cueFrom = new Vector2[4];
    private SpriteRenderer? _rim;
    private float _rimClock;
    // Time since the bar filled with nothing left to clear; infinite while it is not full.
    private float _fullAge = float.PositiveInfinity;
    // Read from the profile when an effect starts, so a switch flipped in the settings counts from the next one.
    private bool _reduceMotion;

    public bool isWarning => warnedCount > 0;

    /// <summary>The bar holds seven cells and no triple: the loss the board waits a second to declare.</summary>
    public bool isBarFull => !float.IsPositiveInfinity(_fullAge);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        txtTilesLeft.sceneObject.SetActive(Config.GetShowTilesLeft());
        txtCombo.sceneObject.SetActive(false);
        for (int i = 0; i < scoreCues.Length; i++)
        {
            scoreCues[i].sceneObject.SetActive(false);
            _cueAge[i] = float.PositiveInfinity;
        }
    }

    /// <summary>A triple of the bar clears (before its cells shrink away); returns the pitch of its clear sound.</summary>
    public float OnTriple(List<ItemTileSlot> cells)
    {
        float now = Time.time;
        _reduceMotion = Config.GetReduceMotion();
        comboCount = now - _lastTripleTime <= COMBO_WINDOW ? comboCount + 1 : 1;
        _lastTripleTime = now;
        if (comboCount >= 2) ShowCombo();
        if (cells.Count == 0 || _reduceMotion) return ComboPitch();
        var centre = cells[cells.Count / 2].transform.position;
        burstTriple.palette = ColorsOf(cells[0].itemTile.itemData.itemType);
        burstTriple.EmitAt(centre, TRIPLE_PARTICLES);
        for (int i = 0; i < cells.Count; i++) burstPop.EmitAt(cells[i].transform.position, POP_PARTICLES);
        StartScoreCue(centre);
        return ComboPitch();
    }

    /// <summary>The last tiles have left the board: confetti over it, ahead of the win popup's own timeline.</summary>
    public void OnBoardCleared()
    {
        _reduceMotion = Config.GetReduceMotion();
        if (_reduceMotion || Camera.main == null) return;
        var c = Camera.main.transform.position;
        float half = Camera.main.orthographicSize * Camera.main.aspect;
        for (int i = 0; i < 5; i++)
            burstConfetti.EmitAt(new Vector3(c.X + half * (i - 2) * 0.4f, c.Y + 1f, 0f), CONFETTI_PARTICLES / 5);
    }

    /// <summary>Plays one of the popups' bursts, unless the player asked for less motion.</summary>
    public static void PlayBurst(ParticleBurst burst)
    {
        if (!Config.GetReduceMotion()) burst.Play();
    }

    public float ComboPitch() => MathF.Min(1f, (comboCount - 1) * COMBO_PITCH_STEP);

    private Color[]? ColorsOf(Config.ITEM_TYPE item)
    {
        int i = (int)item;
        return i > 0 && i < itemColors.Length ? itemColors[i] : null;
    }

    private void ShowCombo()
    {
        txtCombo.text = string.Format("Combo \u00d7{0}", comboCount);
        txtCombo.sceneObject.SetActive(true);
        _comboAge = 0f;
    }

    private void StartScoreCue(Vector3 world)
    {
        int slot = 0;
        for (int i = 1; i < scoreCues.Length; i++)
            if (_cueAge[i] > _cueAge[slot]) slot = i;
        var canvas = layer.sceneObject.GetComponentInParent<Canvas>();
        if (canvas == null || Camera.main == null) return;
        _cueFrom[slot] = canvas.ScreenToCanvas(Camera.main.WorldToScreen(world));
        _cueAge[slot] = 0f;
        scoreCues[slot].sceneObject.SetActive(true);
        Place(scoreCues[slot], 0f, slot);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        UpdateCues(dt);
        UpdateCombo(dt);
        var board = GameLevelManager.instance;
        if (board == null) return;
        UpdateWarning(board, dt);
        UpdateTilesLeft(board);
    }

    private void UpdateCues(float dt)
    {
        for (int i = 0; i < scoreCues.Length; i++)
        {
            if (float.IsPositiveInfinity(_cueAge[i])) continue;
            _cueAge[i] += dt;
            float t = _cueAge[i] / cueTime;
            if (t >= 1f)
            {
                _cueAge[i] = float.PositiveInfinity;
                scoreCues[i].sceneObject.SetActive(false);
                continue;
            }
            Place(scoreCues[i], t, i);
        }
    }

    /// <summary>The cue rises from the cell, then swoops to the meter, fading over its last third.</summary>
    private void Place(Label cue, float t, int slot)
    {
        var bar = scoreTarget.rectTransform.worldRect;
        var to = new Vector2(bar.x + bar.width * scoreTarget.fillAmount, bar.center.Y);
        float e = t * t * (3f - 2f * t);
        var from = _cueFrom[slot];
        var p = Vector2.Lerp(from, to, e) + new Vector2(0f, 160f * MathF.Sin(MathF.PI * t));
        cue.rectTransform.anchoredPosition = p;
        cue.rectTransform.localScale = new Vector3(1f + 0.4f * MathF.Sin(MathF.PI * MathF.Min(1f, t * 3f)));
        var c = cue.color;
        c.a = t < 0.66f ? 1f : (1f - t) / 0.34f;
        cue.color = c;
    }

    private void UpdateCombo(float dt)
    {
        if (float.IsPositiveInfinity(_comboAge)) return;
        _comboAge += dt;
        if (_comboAge >= comboShowTime)
        {
            _comboAge = float.PositiveInfinity;
            txtCombo.sceneObject.SetActive(false);
            return;
        }
        float pop = _reduceMotion ? 0f : MathF.Max(0f, 1f - _comboAge / 0.25f);
        txtCombo.rectTransform.localScale = new Vector3(1f + 0.5f * pop);
        var c = txtCombo.color;
        c.a = MathF.Min(1f, (comboShowTime - _comboAge) / 0.3f);
        txtCombo.color = c;
    }

    /// <summary>Five or six cells that hold no triple: one more wrong tile and the bar may fill.</summary>
    public static bool IsBarInDanger(GameLevelManager board)
    {
        int n = board.listItemSlots.Count;
        return n >= WARNING_MIN_CELLS && n < GameLevelManager.SLOT_MAX && !board.HasTripleInBar();
    }

    private void UpdateWarning(GameLevelManager board, float dt)
    {
        bool danger = IsBarInDanger(board);
        int n = danger ? board.listItemSlots.Count : 0;
        if (n != warnedCount)
        {
            warnedCount = n;
            if (danger) SoundManager.instance?.PlaySound_WarningTick();
            _rimClock = 0f;
            _reduceMotion = Config.GetReduceMotion();
        }
        bool full = UpdateFullBar(board, dt);
        var rim = Rim(board);
        if (rim == null) return;
        bool lit = danger || full;
        if (rim.sceneObject.activeSelf != lit) rim.sceneObject.SetActive(lit);
        if (full)
        {
            rim.color = warningColor.WithAlpha(FullRimAlpha());
            return;
        }
        if (!danger) return;
        _rimClock += dt;
        float pulse = _reduceMotion ? 1f : 0.7f + 0.3f * MathF.Cos(2f * MathF.PI * WARNING_PULSE_HZ * _rimClock);
        rim.color = warningColor.WithAlpha(warningColor.a * pulse);
    }

    /// <summary>
    /// The bar holds seven cells and no triple from the moment the seventh tile is taken (even while it still flies,
    /// the loss may come a second after an earlier landing): it shakes sideways once and its ring lights up, until an
    /// undo or a revive makes room. Returns whether it is full.
    /// </summary>
    private bool UpdateFullBar(GameLevelManager board, float dt)
    {
        bool full = board.CheckGameOver();
        if (full != isBarFull)
        {
            _fullAge = full ? 0f : float.PositiveInfinity;
            _reduceMotion = Config.GetReduceMotion();
            SetBarShake(board, 0f);
        }
        if (!full) return false;
        float before = _fullAge;
        _fullAge += dt;
        if (_reduceMotion || before >= FULL_SHAKE_TIME) return true;
        float t = _fullAge / FULL_SHAKE_TIME;
        float x = t >= 1f ? 0f : FULL_SHAKE_AMPLITUDE * (1f - t) * MathF.Sin(2f * MathF.PI * FULL_SHAKE_HZ * _fullAge);
        SetBarShake(board, x);
        return true;
    }

    private static void SetBarShake(GameLevelManager board, float x)
    {
        var bar = board.slotBG.transform;
        if (bar.localPosition.X != x) bar.localPosition = bar.localPosition with { X = x };
    }

    /// <summary>The filled bar's ring: a quick flash, then lit steadily (lit at once with reduced motion).</summary>
    private float FullRimAlpha()
    {
        if (_reduceMotion || _fullAge >= FULL_FLASH_TIME) return 1f;
        return 0.6f + 0.4f * MathF.Cos(2f * MathF.PI * FULL_FLASH_HZ * _fullAge);
    }

    /// <summary>A glowing ring around the bar, drawn in the bar's place and scale just behind it; made once per board.</summary>
    private SpriteRenderer? Rim(GameLevelManager board)
    {
        if (_rim != null) return _rim;
        var bar = board.slotBG.GetComponent<SpriteRenderer>();
        if (bar?.sprite == null || warningGlow == null) return null;
        var obj = new SceneObject("slotWarning", board.slotBG.transform);
        obj.transform.localPosition = new Vector3(0f, 0f, 0.01f);
        _rim = obj.AddComponent<SpriteRenderer>();
        _rim.sprite = warningGlow;
        _rim.sortingLayerName = bar.sortingLayerName;
        _rim.sortingOrder = bar.sortingOrder - 1;
        _rim.color = warningColor;
        obj.SetActive(false);
        return _rim;
    }

    private void UpdateTilesLeft(GameLevelManager board)
    {
        int n = 0;
        for (int i = 0; i < board.listFloors.Count; i++) n += board.listFloors[i].childCount;
        if (n == tilesLeft) return;
        tilesLeft = n;
        txtTilesLeft.text = string.Format("Tiles left: {0}", n);
    }
}
