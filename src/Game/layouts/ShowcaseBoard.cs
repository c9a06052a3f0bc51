using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The showcase's little board: a tile is tappable when no tile of a higher floor overlaps it;
/// a tapped tile flies to the next free cell of the bar, and a full bar empties. Shuffle deals the pictures anew.
/// </summary>
public sealed class ShowcaseBoard : Behaviour
{
    public const int BarCells = 7;
    private const float FlightSeconds = 0.3f;
    private static readonly Color CoveredTint = new(0.55f, 0.55f, 0.6f);

    public readonly List<ShowcaseTile> tiles = new();
    public Vector3 barOrigin;
    public float barStep;
    public AudioSource? audio;
    public AudioClip? appearSound;
    public AudioClip? tapSound;
    private readonly List<ShowcaseTile> _bar = new();
    private readonly List<SpriteRenderer> _renderers = new();
    private readonly List<SpriteRenderer> _fruits = new();
    private readonly List<Sprite?> _pictures = new();
    private ShowcaseTile? _flying;
    private Vector3 _from, _to;
    private float _flightTime;

    public int barCount => _bar.Count;

    protected override void Start() => audio?.PlayOneShot(appearSound);

    public void Take(ShowcaseTile tile)
    {
        if (tile.inBar || _flying != null || IsCovered(tile)) return;
        if (_bar.Count == BarCells) ClearBar();
        tile.inBar = true;
        tile.GetComponent<TouchArea>()!.enabled = false;
        tile.transform.SetParent(null, true);
        _from = tile.transform.position;
        _to = barOrigin + new Vector3(_bar.Count * barStep, 0f, 0f);
        _bar.Add(tile);
        _flying = tile;
        _flightTime = 0f;
        SetLayer(tile, "Move");
        audio?.PlayOneShot(tapSound);
        Refresh();
    }

    /// <summary>Deals the pictures of the tiles still on the board among them at random.</summary>
    public void Shuffle()
    {
        _fruits.Clear();
        _pictures.Clear();
        foreach (var tile in tiles)
        {
            if (tile.inBar) continue;
            var fruit = tile.sceneObject.Find("Fruit")!.GetComponent<SpriteRenderer>()!;
            _fruits.Add(fruit);
            _pictures.Add(fruit.sprite);
        }
        for (int i = _pictures.Count - 1; i > 0; i--)
        {
            int j = GameRandom.Range(0, i + 1);
            (_pictures[i], _pictures[j]) = (_pictures[j], _pictures[i]);
        }
        for (int i = 0; i < _fruits.Count; i++) _fruits[i].sprite = _pictures[i];
        audio?.PlayOneShot(tapSound);
    }

    protected override void Update()
    {
        if (_flying == null) return;
        _flightTime += Time.deltaTime;
        float t = MathF.Min(1f, _flightTime / FlightSeconds);
        float eased = 1f - (1f - t) * (1f - t);
        _flying.transform.localPosition = Vector3.Lerp(_from, _to, eased);
        if (t < 1f) return;
        SetLayer(_flying, "Hover");
        _flying = null;
    }

    /// <summary>Tints covered tiles and switches their touch areas off.</summary>
    public void Refresh()
    {
        foreach (var tile in tiles)
        {
            if (tile.inBar) continue;
            bool covered = IsCovered(tile);
            tile.GetComponent<TouchArea>()!.enabled = !covered;
            _renderers.Clear();
            tile.sceneObject.GetComponentsInChildren(_renderers);
            foreach (var r in _renderers) r.color = covered ? CoveredTint : Color.white;
        }
    }

    private bool IsCovered(ShowcaseTile tile)
    {
        var p = tile.transform.localPosition;
        foreach (var other in tiles)
        {
            if (other.inBar || other.floor <= tile.floor) continue;
            var q = other.transform.localPosition;
            if (MathF.Abs(p.X - q.X) < ShowcaseScene.TileSpacing && MathF.Abs(p.Y - q.Y) < ShowcaseScene.TileSpacing) return true;
        }
        return false;
    }

    private void ClearBar()
    {
        foreach (var tile in _bar) SceneObject.Destroy(tile.sceneObject);
        _bar.Clear();
    }

    private void SetLayer(ShowcaseTile tile, string layer)
    {
        _renderers.Clear();
        tile.sceneObject.GetComponentsInChildren(_renderers);
        foreach (var r in _renderers) r.sortingLayerName = layer;
    }
}
