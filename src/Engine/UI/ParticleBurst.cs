using System.Numerics;

namespace TileTrio.Engine;

/// <summary>
/// A short burst of sprites flying out from the element's centre (confetti, sparkles, coins): each particle gets a
/// random direction, speed, lifetime and spin, falls with <see cref="gravity"/>, and blends from its start to its end
/// colour and scale. Drawn in the canvas pass like any graphic; lets pointer hits through. Runs on real time by
/// default so it also plays over a paused game. Uses its own random source so effects never shift the game's draws.
/// With <see cref="worldSpace"/> the particles live in the world instead: <see cref="EmitAt"/> starts them at a world
/// point, their sizes, speeds and gravity are world units, and they are drawn where the main camera sees them, over the
/// world and independent of where the element sits. Particles never allocate once the pool has its size.
/// </summary>
public sealed class ParticleBurst : Graphic
{
    private struct Particle
    {
        public Vector2 position;
        public Vector2 velocity;
        public float age;
        public float lifetime;
        public float angle;
        public float spin;
        public Color tint;
    }

    // Each world replays its bursts alike, whatever other worlds do meanwhile.
    private static Random _random => World.current.particleRandom;

    /// <summary>The particle picture; none draws a plain square.</summary>
    public Sprite? sprite;
    /// <summary>Particles per burst.</summary>
    public int count = 24;
    /// <summary>Particle size in canvas units at scale 1.</summary>
    public Vector2 particleSize = new(40, 40);
    /// <summary>Start speeds are drawn between these, in units per second.</summary>
    public float speedMin = 300f, speedMax = 900f;
    /// <summary>Lifetimes are drawn between these, in seconds.</summary>
    public float lifetimeMin = 0.6f, lifetimeMax = 1.1f;
    /// <summary>Canvas units per second squared; negative pulls down.</summary>
    public float gravity = -1500f;
    /// <summary>Directions are drawn between these angles, in degrees counter-clockwise from the right.</summary>
    public float angleMin = 0f, angleMax = 360f;
    /// <summary>Largest spin in degrees per second, either way.</summary>
    public float spinMax = 360f;
    /// <summary>Tint at birth.</summary>
    public Color startColor = Color.white;
    /// <summary>Tint at death.</summary>
    public Color endColor = new(1, 1, 1, 0);
    /// <summary>Scale at birth and at death.</summary>
    public float startScale = 1f, endScale = 0.4f;
    /// <summary>Moves with real time, so a paused game does not freeze it.</summary>
    public bool useRealTime = true;
    /// <summary>Bursts each time the object is enabled.</summary>
    public bool playOnEnable;
    /// <summary>Particles are placed, moved and sized in world units and drawn through the main camera.</summary>
    public bool worldSpace;
    /// <summary>Each particle takes one of these tints at random (the colours of a fruit, confetti); none = white.</summary>
    public Color[]? palette;
    /// <summary>How many particles <see cref="EmitAt"/> keeps alive at once; further ones replace nothing and are dropped.</summary>
    public int maxParticles = 256;

    private Particle[] _particles = Array.Empty<Particle>();
    private int _alive;

    /// <summary>A burst; it takes no pointer hits.</summary>
    public ParticleBurst() => raycastTarget = false;

    /// <summary>True while particles are alive.</summary>
    public bool isPlaying => _alive > 0;

    /// <summary>Starts a fresh burst at the element's centre, replacing any particles still in flight.</summary>
    public void Play()
    {
        int n = Math.Max(0, count);
        if (_particles.Length < n) _particles = new Particle[n];
        _alive = 0;
        for (int i = 0; i < n; i++) Spawn(Vector2.Zero);
    }

    /// <summary>
    /// Adds <paramref name="n"/> particles at a world point (a point in the element's own units when not <see cref="worldSpace"/>), keeping
    /// those already in flight: several bursts can run at once from one element.
    /// </summary>
    public void EmitAt(Vector3 point, int n)
    {
        if (_particles.Length < maxParticles) Array.Resize(ref _particles, maxParticles);
        int room = Math.Min(n, _particles.Length - _alive);
        var at = new Vector2(point.X, point.Y);
        for (int i = 0; i < room; i++) Spawn(at);
    }

    private void Spawn(Vector2 at)
    {
        float a = Lerp(angleMin, angleMax, Next()) * MathF.PI / 180f;
        float speed = Lerp(speedMin, speedMax, Next());
        _particles[_alive++] = new Particle
        {
            position = at,
            velocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * speed,
            lifetime = MathF.Max(0.01f, Lerp(lifetimeMin, lifetimeMax, Next())),
            angle = Next() * 360f,
            spin = Lerp(-spinMax, spinMax, Next()),
            tint = palette is { Length: > 0 } ? palette[_random.Next(palette.Length)] : Color.white,
        };
    }

    /// <summary>Particles now in flight.</summary>
    public int aliveCount => _alive;

    /// <summary>Ends every particle at once.</summary>
    public void Stop() => _alive = 0;

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        if (playOnEnable) Play();
    }

    /// <inheritdoc/>
    protected internal override void Update()
    {
        if (_alive == 0) return;
        float dt = useRealTime ? Time.unscaledDeltaTime : Time.deltaTime;
        for (int i = _alive - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                // Swap the last live particle in; order does not matter for a burst.
                p = _particles[--_alive];
                continue;
            }
            p.velocity.Y += gravity * dt;
            p.position += p.velocity * dt;
            p.angle += p.spin * dt;
        }
    }

    internal override void Emit(DrawList list, in Matrix4x4 toScreen, float alpha)
    {
        var camera = worldSpace ? Camera.main : null;
        if (worldSpace && camera == null) return;
        var s = sprite ?? whiteSprite;
        var tint = color;
        for (int i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            float t = p.age / p.lifetime;
            var c = Color.Lerp(startColor, endColor, t) * tint * p.tint;
            c.a *= alpha;
            if (c.a <= 0f) continue;
            float k = Lerp(startScale, endScale, t);
            var local = Matrix4x4.CreateRotationZ(p.angle * MathF.PI / 180f);
            Matrix4x4 m;
            if (camera != null)
            {
                var screen = camera.WorldToScreen(new Vector3(p.position, 0f));
                float ppu = camera.pixelsPerUnit;
                m = local * Matrix4x4.CreateScale(ppu, -ppu, 1f) * Matrix4x4.CreateTranslation(screen.X, screen.Y, 0f);
            }
            else m = local * Matrix4x4.CreateTranslation(p.position.X, p.position.Y, 0f) * toScreen;
            float w = particleSize.X * k, h = particleSize.Y * k;
            EmitQuad(list, m, s, s.rect, -w * 0.5f, h * 0.5f, w, h, c);
        }
    }

    /// <summary>Particles fly outside the element's rectangle, so they never cull against it.</summary>
    internal override bool cullsToRect => false;

    private static float Next() => (float)_random.NextDouble();

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
