using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.CompilerServices;
using TileTrio.Engine.Sdk;
using TileTrio.Engine.Tweening;

namespace TileTrio.Engine;

/// <summary>
/// One running game: everything the engine keeps between frames lives here — the update loop's lists, the frame
/// clock, the input queue and the pointer router's state, triggers, tweens, the renderer's caches, sound requests,
/// the SDK stand-ins, the preferences, the random source, the log settings and the sorting layers. The static names
/// the game uses (<see cref="Time"/>, <see cref="SceneManager"/>, <see cref="Input"/>, <see cref="Preferences"/>,
/// <see cref="GameRandom"/>, …) are facades over the world of the calling thread, so two worlds on two threads never
/// see each other, and a new world starts from nothing instead of from a hand-kept reset list.
/// A host owns its world; a thread without one gets a world of its own on first use (tools, plain tests). Work that a
/// world's thread starts on the thread pool (<c>Task.Run</c>, <c>Parallel.For</c>) sees that world through its
/// execution context.
/// </summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic] private static World? _current;
    private static readonly AsyncLocal<World?> _flowing = new();

    /// <summary>The calling thread's world; a thread that has none gets a fresh one.</summary>
    public static World current
    {
        // Every facade call comes through here: the thread's own world is the one-load fast path.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _current ?? Adopt();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static World Adopt() => Flowing() ?? new World();

    /// <summary>The calling thread's world, or null when it has none (worker threads must not make one).</summary>
    internal static World? currentOrNull => _current ?? Flowing();

    private static World? Flowing() => _flowing.Value is { isDisposed: false } world ? world : null;

    /// <summary>The thread this world runs on; its objects are touched from there only.</summary>
    public int threadId { get; }

    /// <summary>True once the world was disposed: its objects are gone and it runs no more frames.</summary>
    public bool isDisposed { get; private set; }

    /// <summary>What owns this world, in words ("a HeadlessHost"), or null for a thread's own world.</summary>
    internal string? host;

    /// <summary>What this world runs with: its own copy of the options it was started with.</summary>
    public WorldOptions options { get; }

    /// <summary>
    /// Starts a fresh world with <paramref name="options"/> and makes it the calling thread's, ending the thread's
    /// previous one if no host owns it. <paramref name="host"/> names the owner (a host passes it): while such a world
    /// runs, another world on the same thread is refused with an exception.
    /// </summary>
    public World(WorldOptions? options = null, string? host = null)
    {
        var previous = _current;
        if (previous is { host: not null })
            throw new InvalidOperationException(
                $"This thread already runs a world owned by {previous.host}; dispose that before starting another on the same thread, or start the new one on a thread of its own.");
        previous?.Dispose();
        threadId = Environment.CurrentManagedThreadId;
        this.host = host;
        this.options = options?.Copy() ?? new WorldOptions();
        random = this.options.seed is int seed ? new Random(seed) : new Random();
        broadPhase = this.options.overlapSearch == OverlapSearch.EveryPair ? new AllPairsBroadPhase() : new TriggerGrid();
        _current = this;
        _flowing.Value = this;
    }

    /// <summary>Throws unless the calling thread is this world's: a world's objects are not shared between threads.
    /// The sentence names <paramref name="what"/> was done (to the object <paramref name="name"/>); it is built only then.</summary>
    internal void CheckThread(string what, string? name = null)
    {
        if (Environment.CurrentManagedThreadId == threadId && !isDisposed) return;
        if (name != null) what = $"{what} '{name}'";
        if (isDisposed)
            throw new ObjectDisposedException(nameof(World), $"{what} was asked of a world that was disposed; nothing outlives its world, so start a new one.");
        throw new InvalidOperationException(
            $"{what} was attempted on thread {Environment.CurrentManagedThreadId}, but its world runs on thread {threadId}; use a world only from its own thread (a worker hands work back with World.Post).");
    }

    /// <summary>Queues an action for this world's next frame; safe to call from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>
    /// Ends the world: every object is destroyed (its OnDestroy runs, so whatever saves on the way out does), the
    /// profile's last writes are waited for, answers still in flight from the SDK stand-ins are dropped and the log
    /// file is closed. The thread is left without a world.
    /// </summary>
    public void Dispose()
    {
        if (isDisposed) return;
        CheckThread("Disposing the world");
        if (_current == this) Runtime.DestroyAll();
        // The last saves, those of the OnDestroy calls above included, are on disk before the world goes.
        _preferences?.Close();
        if (_current == this) Log.CloseFile();
        _localAds?.Retire();
        _localAnalytics?.Retire();
        isDisposed = true;
        if (_current == this) _current = null;
        if (_flowing.Value == this) _flowing.Value = null;
    }

    private static int _slotCount;
    private object?[] _slots = Array.Empty<object?>();
    private readonly object _slotGate = new();

    internal static int NewSlot() => Interlocked.Increment(ref _slotCount) - 1;

    /// <summary>The box that holds this world's value of a <see cref="WorldLocal{T}"/>, made on first use.</summary>
    internal StrongBox<T> Slot<T>(int slot, Func<T> initial)
    {
        var slots = _slots;
        if (slot < slots.Length && slots[slot] is StrongBox<T> box) return box;
        // Worker threads of this world may come here first at once: one box per slot, whoever wins.
        lock (_slotGate)
        {
            if (slot >= _slots.Length) Array.Resize(ref _slots, Math.Max(slot + 1, _slots.Length * 2));
            if (_slots[slot] is not StrongBox<T> made)
            {
                made = new StrongBox<T>(initial());
                _slots[slot] = made;
            }
            return made;
        }
    }

    // The update loop.
    internal readonly List<SceneObject> roots = new();
    internal readonly List<SceneObject> pendingDestroys = new();
    internal readonly List<Routine> routines = new();
    internal readonly List<Behaviour?> updates = new();
    internal readonly List<Behaviour> startQueue = new();
    internal readonly List<Behaviour> startBatch = new();
    internal readonly List<SceneObject> buildPending = new();
    internal int buildDepth;
    internal bool updatesHaveHoles;
    internal int treeVersion;
    internal readonly ConcurrentQueue<Action> posted = new();
    internal bool quitRequested;

    // Scenes and assets.
    internal readonly Dictionary<string, Action> scenes = new();
    internal string? pendingScene;
    internal SceneLoadOperation? pendingSceneOperation;
    internal string activeSceneName = "";
    internal Action<string>? sceneLoaded;
    internal readonly Dictionary<string, object> assets = new();
    internal readonly List<Func<string, object?>> resolvers = new();
    internal LaunchOptions launchOptions = new();

    // The frame clock.
    internal float deltaTime, unscaledDeltaTime;
    internal double timeAsDouble, unscaledTimeAsDouble, realtimeSinceStartupAsDouble;
    internal float timeScale = 1f;
    internal int frameCount;
    internal int targetFrameRate = 60;
    internal int gameTimeHolds;

    // The wall clock and the random source.
    internal DateTime utcNow => options.fixedUtc ?? DateTime.UtcNow;
    internal Random random;
    internal readonly Random particleRandom = new(0x5EED);

    // Input and the pointer router.
    internal readonly Queue<PointerEvent> pointerQueue = new();
    internal readonly HashSet<string> keysDown = new();
    internal readonly HashSet<string> keysPressed = new();
    internal int touchCount;
    internal Vector2 mousePosition;
    internal bool cursorVisible = true;
    internal Action<IReadOnlySet<string>, PadButtons>? keyCapture;
    internal PadButtons padDown, padPressed;
    internal bool padConnectedNext, padConnected, padConnectionChanged, pointerUsed;
    internal readonly Registry<TouchArea> touchAreas = new();
    internal TouchArea? hovered, pressedArea, refusedArea;
    internal IPointerHandler? pressedUi;
    internal IDragHandler? dragTarget;
    internal bool dragging;
    internal Vector2 pressStart, lastPointer;

    // Triggers.
    internal readonly Registry<TriggerArea> triggerAreas = new();
    internal BroadPhase broadPhase;
    internal TriggerArea[] liveTriggers = new TriggerArea[256];
    internal int[] laterTriggers = new int[16];
    internal int triggerPass;
    internal readonly List<TriggerArea[]> triggerBuffers = new();
    internal int triggerDepth;
    internal long triggersAdded;

    // Tweens.
    internal readonly List<Tween> tweens = new();
    internal bool tweensHaveDead;

    // The renderer's caches and the screen.
    internal Renderer?[] renderers = new Renderer?[512];
    internal UInt128[] drawKeys = new UInt128[512];
    internal UInt128[] lastDrawKeys = new UInt128[512];
    internal UInt128[] sortKeys = new UInt128[512];
    internal int[] drawOrder = new int[512];
    internal int drawCount;
    internal int lastDrawCount = -1;
    internal int collectedVersion = -1;
    internal bool drawKeysStale;
    internal readonly List<Canvas> canvases = new();
    internal Camera? mainCamera;
    internal Sprite? whiteSprite;
    internal readonly List<string> layerNames = new() { "Default" };
    internal readonly Dictionary<string, int> layerIndex = new() { ["Default"] = 0 };
    internal int screenWidth = 1080, screenHeight = 1920, screenVersion;
    internal Action? screenResized;

    // Sound requests.
    internal readonly List<SoundRequest> soundRequests = new();
    internal readonly List<SoundRequest> soundHistory = new();

    // The player's store, made on first use.
    private PreferenceStore? _preferences;
    internal PreferenceStore preferences => _preferences ??= new PreferenceStore(this);

    // Log settings.
    internal readonly object logGate = new();
    internal StreamWriter? logFile;
    internal bool logFileFailed;
    internal bool debugEnabled = true;
    internal bool logToConsole;
    internal bool logVerbose;
    internal Action<string, string>? logWritten;

    // The SDK stand-ins, made on first use so they know their world.
    private LocalAdPlatform? _localAds;
    private LocalAnalyticsPlatform? _localAnalytics;
    private LocalSocialPlatform? _localSocial;
    internal IAdPlatform? ads;
    internal IAnalyticsPlatform? analytics;
    internal ISocialPlatform? social;
    internal AdLook? adLook;
    internal LocalAdPlatform localAds => _localAds ??= new LocalAdPlatform();
    internal LocalAnalyticsPlatform localAnalytics => _localAnalytics ??= new LocalAnalyticsPlatform();
    internal LocalSocialPlatform localSocial => _localSocial ??= new LocalSocialPlatform();
}
