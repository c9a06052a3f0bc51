using System.Numerics;

namespace TileTrio.Engine;

/// <summary>An orthographic camera looking down the z axis; <see cref="orthographicSize"/> is half the view height in world units.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>The enabled camera that draws the world, if any.</summary>
    public static Camera? main { get => World.current.mainCamera; private set => World.current.mainCamera = value; }

    /// <summary>Half the view's height in world units.</summary>
    public float orthographicSize = 5f;
    /// <summary>What the screen is cleared to before the world is drawn.</summary>
    public Color backgroundColor = new(0.1f, 0.12f, 0.2f);

    /// <summary>Screen width over height.</summary>
    public float aspect => Screen.width / (float)Screen.height;
    /// <summary>Screen pixels per world unit.</summary>
    public float pixelsPerUnit => Screen.height / (2f * orthographicSize);

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        main ??= this;
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        if (main == this) main = null;
    }

    /// <summary>The screen point (pixels, y down) a world point is drawn at.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var c = transform.position;
        float k = pixelsPerUnit;
        return new Vector2(Screen.width * 0.5f + (world.X - c.X) * k, Screen.height * 0.5f - (world.Y - c.Y) * k);
    }

    /// <summary>The world point (at depth 0) drawn at a screen point.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var c = transform.position;
        float k = pixelsPerUnit;
        return new Vector3(c.X + (screen.X - Screen.width * 0.5f) / k, c.Y - (screen.Y - Screen.height * 0.5f) / k, 0f);
    }
}
