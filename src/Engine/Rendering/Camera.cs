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

    // The screen is read from the camera's own world, not through the facade: the draw pass asks for every sprite.
    /// <summary>Screen width over height.</summary>
    public float aspect => sceneObject.world.screenWidth / (float)sceneObject.world.screenHeight;
    /// <summary>Screen pixels per world unit.</summary>
    public float pixelsPerUnit => sceneObject.world.screenHeight / (2f * orthographicSize);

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
        var w = sceneObject.world;
        return new Vector2(w.screenWidth * 0.5f + (world.X - c.X) * k, w.screenHeight * 0.5f - (world.Y - c.Y) * k);
    }

    /// <summary>The world point (at depth 0) drawn at a screen point.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var c = transform.position;
        float k = pixelsPerUnit;
        var w = sceneObject.world;
        return new Vector3(c.X + (screen.X - w.screenWidth * 0.5f) / k, c.Y - (screen.Y - w.screenHeight * 0.5f) / k, 0f);
    }
}
