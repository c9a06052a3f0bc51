using System.Numerics;
using BenchmarkDotNet.Attributes;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio.Bench;

/// <summary>
/// One engine frame (update, routines, tweens, draw-list build) of a scene with 500 sprites on 12 sorting layers and
/// 200 running tweens, against a bare loop that moves and lists the same sprites with plain arrays.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    public const int SpriteCount = 500;
    public const int TweenCount = 200;
    public const int LayerCount = 12;
    private const float TweenSeconds = 1.5f;
    private const float FrameSeconds = 1f / 60f;

    private readonly DrawList _list = new();
    private BareSprite[] _bare = Array.Empty<BareSprite>();
    private BareTween[] _bareTweens = Array.Empty<BareTween>();
    private BareCommand[] _bareCommands = Array.Empty<BareCommand>();
    private float _bareTime;

    private struct BareSprite { public Vector3 position; public Vector3 scale; public int layer; public int order; }

    private struct BareTween { public int sprite; public Vector3 from; public Vector3 to; }

    private struct BareCommand : IComparable<BareCommand>
    {
        public int layer, order, seq;
        public Vector2 position, scale;

        public int CompareTo(BareCommand o) =>
            layer != o.layer ? layer.CompareTo(o.layer) : order != o.order ? order.CompareTo(o.order) : seq.CompareTo(o.seq);
    }

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        Screen.SetSize(1080, 1920);
        var layers = new string[LayerCount];
        for (int i = 0; i < LayerCount; i++) layers[i] = "Floor" + (i + 1);
        SortingLayers.Define(layers);
        new SceneObject("Camera").AddComponent<Camera>().orthographicSize = 11f;
        var page = new Texture("bench", 256, 256, new byte[256 * 256 * 4]);
        var sprites = new Sprite[8];
        for (int i = 0; i < sprites.Length; i++) sprites[i] = new Sprite("s" + i, page, new RectInt(i * 32, 0, 32, 32));
        _bare = new BareSprite[SpriteCount];
        _bareCommands = new BareCommand[SpriteCount];
        _bareTweens = new BareTween[TweenCount];
        for (int i = 0; i < SpriteCount; i++) AddSprite(i, sprites[i % sprites.Length], layers[i % LayerCount]);
        for (int i = 0; i < TweenCount; i++) AddTween(i);
        for (int i = 0; i < 5; i++) EngineFrame();
    }

    private void AddSprite(int i, Sprite sprite, string layer)
    {
        var obj = new SceneObject("S" + i);
        var pos = new Vector3(i % 20 * 0.5f - 5f, i / 20 * 0.5f - 6f, 0f);
        obj.transform.localPosition = pos;
        var r = obj.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayerName = layer;
        r.sortingOrder = i % 7;
        _bare[i] = new BareSprite { position = pos, scale = Vector3.One, layer = i % LayerCount, order = i % 7 };
    }

    private void AddTween(int i)
    {
        var t = Runtime.rootObjects[1 + i].transform;
        var to = t.localPosition + new Vector3(1f, 0.5f, 0f);
        Tweens.LocalMove(t, to, TweenSeconds).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        _bareTweens[i] = new BareTween { sprite = i, from = _bare[i].position, to = to };
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    [Benchmark(Description = "engine frame")]
    public int EngineFrame()
    {
        Runtime.Tick(FrameSeconds);
        FrameRenderer.Build(_list);
        return _list.Count;
    }

    /// <summary>The same work with no engine: eased yoyo moves on plain structs, then a sorted command array.</summary>
    [Benchmark(Baseline = true, Description = "bare loop")]
    public int BareLoop()
    {
        _bareTime += FrameSeconds;
        float cycle = _bareTime / TweenSeconds;
        float phase = cycle % 2f;
        float u = phase <= 1f ? phase : 2f - phase;
        float eased = u < 0.5f ? 2f * u * u : 1f - MathF.Pow(-2f * u + 2f, 2f) / 2f;
        for (int i = 0; i < _bareTweens.Length; i++)
        {
            ref var tw = ref _bareTweens[i];
            _bare[tw.sprite].position = Vector3.Lerp(tw.from, tw.to, eased);
        }
        const float k = 1920f / 22f;
        for (int i = 0; i < _bare.Length; i++)
        {
            ref var s = ref _bare[i];
            ref var c = ref _bareCommands[i];
            c.layer = s.layer;
            c.order = s.order;
            c.seq = i;
            c.position = new Vector2(540f + s.position.X * k, 960f - s.position.Y * k);
            c.scale = new Vector2(s.scale.X * k / 100f, s.scale.Y * k / 100f);
        }
        Array.Sort(_bareCommands);
        return _bareCommands.Length;
    }
}
