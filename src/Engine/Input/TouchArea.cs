using System.Numerics;

namespace TileTrio.Engine;

/// <summary>
/// A rectangle (world units, centred at <see cref="offset"/> on its object) that receives pointer hooks
/// on the behaviours of its object. Where areas overlap, the one nearest the viewer (smallest world z) wins.
/// </summary>
public sealed class TouchArea : Component
{
    internal static Registry<TouchArea> all => World.current.touchAreas;

    /// <summary>Fills <paramref name="into"/> with every touch area that exists now, enabled or not.</summary>
    public static void GetAll(List<TouchArea> into)
    {
        into.Clear();
        for (int i = 0; i < all.Count; i++)
            if (all[i] is { } area) into.Add(area);
    }
    /// <summary>Off: the area takes no pointer events.</summary>
    public bool enabled = true;
    /// <summary>While off, a tap on the area that nothing else takes still reaches
    /// <see cref="Behaviour.OnPointerTapRefusedArea"/>, so what cannot be used now can say so.</summary>
    public bool hearsRefusedTaps;
    /// <summary>Width and height in world units (before the object's scale).</summary>
    public Vector2 size = Vector2.One;
    /// <summary>The centre's offset from the object, in world units.</summary>
    public Vector2 offset;

    internal override void OnAttached() => all.Add(this);
    internal override void OnDestroyed() => all.Remove(this);

    internal bool Contains(Vector3 world)
    {
        var local = transform.InverseTransformPoint(world);
        return MathF.Abs(local.X - offset.X) <= size.X * 0.5f && MathF.Abs(local.Y - offset.Y) <= size.Y * 0.5f;
    }

    internal enum Hook : byte { Enter, Exit, Down, Up, UpAsButton, TapRefused }

    internal void Send(Hook hook)
    {
        var comps = sceneObject.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b.isActiveAndEnabled) continue;
            try
            {
                switch (hook)
                {
                    case Hook.Enter: b.OnPointerEnterArea(); break;
                    case Hook.Exit: b.OnPointerExitArea(); break;
                    case Hook.Down: b.OnPointerDownArea(); break;
                    case Hook.Up: b.OnPointerUpArea(); break;
                    case Hook.UpAsButton: b.OnPointerUpAsButtonArea(); break;
                    case Hook.TapRefused: b.OnPointerTapRefusedArea(); break;
                }
            }
            catch (Exception e) { Log.Error($"Pointer hook of '{b.name}' failed: {e}"); }
        }
    }
}
