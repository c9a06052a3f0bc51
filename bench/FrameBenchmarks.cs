using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio.Bench;

/// <summary>
/// One engine frame (update, routines, tweens, draw-list build) of a scene with 500 sprites on 12 sorting layers and
/// 200 running tweens, against a bare loop that does the same work with plain arrays: moves the same sprites, fills
/// the same draw commands, and sorts only when a sort key changed since the last frame, as the engine does. A
/// second pair changes every sprite's order in layer every frame, so both sort every frame.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class FrameBenchmarks
{
    public const int SpriteCount = 500;
    public const int TweenCount = 200;
    public const int LayerCount = 12;
    private const float TweenSeconds = 1.5f;
    private const float FrameSeconds = 1f / 60f;

    private const string Resting = "orders unchanged";
    private const string Changing = "orders change every frame";

    private readonly DrawList _list = new();
    private SpriteRenderer[] _renderers = Array.Empty<SpriteRenderer>();
    private BareSprite[] _bare = Array.Empty<BareSprite>();
    private BareTween[] _bareTweens = Array.Empty<BareTween>();
    private DrawCommand[] _bareCommands = Array.Empty<DrawCommand>();
    private long[] _bareKeys = Array.Empty<long>();
    private long[] _bareLastKeys = Array.Empty<long>();
    private int[] _bareOrder = Array.Empty<int>();
    private SceneObject[] _bareOwners = Array.Empty<SceneObject>();
    private Sprite[] _sprites = Array.Empty<Sprite>();
    private float _bareTime;
    private int _frame;
    private World _world = null!;

    // Each sprite holds its picture, as a renderer does, instead of working it out from its index every frame.
    private struct BareSprite { public Vector3 position; public Vector3 scale; public int layer; public int order; public Sprite sprite; }

    private struct BareTween { public int sprite; public Vector3 from; public Vector3 to; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        Screen.SetSize(1080, 1920);
        var layers = new string[LayerCount];
        for (int i = 0; i < LayerCount; i++) layers[i] = "Floor" + (i + 1);
        SortingLayers.Define(layers);
        new SceneObject("Camera").AddComponent<Camera>().orthographicSize = 11f;
        var page = new Texture("bench", 256, 256, new byte[256 * 256 * 4]);
        _sprites = new Sprite[8];
        for (int i = 0; i < _sprites.Length; i++) _sprites[i] = new Sprite("s" + i, page, new RectInt(i * 32, 0, 32, 32));
        _bare = new BareSprite[SpriteCount];
        _renderers = new SpriteRenderer[SpriteCount];
        _bareOwners = new SceneObject[SpriteCount];
        _bareCommands = new DrawCommand[SpriteCount];
        _bareKeys = new long[SpriteCount];
        _bareLastKeys = new long[SpriteCount];
        _bareOrder = new int[SpriteCount];
        _bareTweens = new BareTween[TweenCount];
        for (int i = 0; i < SpriteCount; i++) AddSprite(i, _sprites[i % _sprites.Length], layers[i % LayerCount]);
        for (int i = 0; i < TweenCount; i++) AddTween(i);
        for (int i = 0; i < 5; i++)
        {
            EngineFrame();
            BareLoop();
        }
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
        _renderers[i] = r;
        _bareOwners[i] = obj;
        _bare[i] = new BareSprite { position = pos, scale = Vector3.One, layer = i % LayerCount, order = i % 7, sprite = sprite };
    }

    private void AddTween(int i)
    {
        var t = Runtime.rootObjects[1 + i].transform;
        var to = t.localPosition + new Vector3(1f, 0.5f, 0f);
        Tweens.LocalMove(t, to, TweenSeconds).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        _bareTweens[i] = new BareTween { sprite = i, from = _bare[i].position, to = to };
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark(Description = "engine frame"), BenchmarkCategory(Resting)]
    public int EngineFrame()
    {
        Runtime.Tick(FrameSeconds);
        FrameRenderer.Build(_list);
        return _list.Count;
    }

    /// <summary>The same work with no engine: eased yoyo moves on plain structs, the same draw commands, and a sort of
    /// packed keys only when one differs from the last frame's.</summary>
    [Benchmark(Baseline = true, Description = "bare loop"), BenchmarkCategory(Resting)]
    public int BareLoop() => BareFrame();

    [Benchmark(Description = "engine frame"), BenchmarkCategory(Changing)]
    public int EngineFrameReordered()
    {
        int shift = ++_frame & 1;
        for (int i = 0; i < _renderers.Length; i++) _renderers[i].sortingOrder = (i + shift) % 7;
        return EngineFrame();
    }

    [Benchmark(Baseline = true, Description = "bare loop"), BenchmarkCategory(Changing)]
    public int BareLoopReordered()
    {
        int shift = ++_frame & 1;
        for (int i = 0; i < _bare.Length; i++) _bare[i].order = (i + shift) % 7;
        return BareFrame();
    }

    private int BareFrame()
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
        bool changed = false;
        for (int i = 0; i < _bare.Length; i++)
        {
            ref var s = ref _bare[i];
            long key = ((long)s.layer << 40) | ((long)s.order << 20) | (long)i;
            changed |= key != _bareLastKeys[i];
            _bareKeys[i] = key;
        }
        if (changed)
        {
            Array.Copy(_bareKeys, _bareLastKeys, _bare.Length);
            for (int i = 0; i < _bareOrder.Length; i++) _bareOrder[i] = i;
            Array.Sort(_bareKeys, _bareOrder);
        }
        const float k = 1920f / 22f;
        for (int n = 0; n < _bare.Length; n++)
        {
            int i = _bareOrder[n];
            ref var s = ref _bare[i];
            ref var c = ref _bareCommands[n];
            var sprite = s.sprite;
            c = default;
            c.kind = DrawKind.Sprite;
            c.sprite = sprite;
            c.source = sprite.rect;
            c.color = Color.white;
            c.layer = s.layer;
            c.owner = _bareOwners[i];
            c.position = new Vector2(540f + s.position.X * k, 960f - s.position.Y * k);
            c.scale = new Vector2(s.scale.X * k / 100f, s.scale.Y * k / 100f);
            c.origin = new Vector2(sprite.pivot.X * sprite.rect.width, (1f - sprite.pivot.Y) * sprite.rect.height);
        }
        return _bareCommands.Length;
    }
}
