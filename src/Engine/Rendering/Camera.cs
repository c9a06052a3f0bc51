using System.Numerics;

namespace TileTrio.Engine;

/// <summary>An orthographic camera looking down the z axis; <see cref="orthographicSize"/> is half the view height in world units.</summary>
public sealed class Camera : Behaviour
{
    public static Camera? main { get; private set; }

    public float orthographicSize = 5f;
    public Color backgroundColor = new(0.1f, 0.12f, 0.2f);

    public float aspect => Screen.width / (float)Screen.height;
    public float pixelsPerUnit => Screen.height / (2f * orthographicSize);

    protected internal override void OnEnable()
    {
        main ??= this;
    }

    protected internal override void OnDisable()
    {
        if (main == this) main = null;
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var c = transform.position;
        float k = pixelsPerUnit;
        return new Vector2(Screen.width * 0.5f + (world.X - c.X) * k, Screen.height * 0.5f - (world.Y - c.Y) * k);
    }

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var c = transform.position;
        float k = pixelsPerUnit;
        return new Vector3(c.X + (screen.X - Screen.width * 0.5f) / k, c.Y - (screen.Y - Screen.height * 0.5f) / k, 0f);
    }

    internal static void Reset() => main = null;
}
