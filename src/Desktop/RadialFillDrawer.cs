using Microsoft.Xna.Framework.Graphics;
using TileTrio.Engine;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace TileTrio.Desktop;

/// <summary>
/// Draws a sprite revealed by a radial wipe around its centre, starting at the side its fill origin names
/// (0 bottom, 1 right, 2 top, 3 left), as a small triangle fan over the sprite's rectangle.
/// Rare (timers, cooldowns), so it leaves the sprite batch for its own draw.
/// </summary>
public sealed class RadialFillDrawer : IDisposable
{
    // Fan corners in the sprite's unit square (centre 0,0, y down), in sweep order from the top edge's middle.
    private static readonly XnaVector2[] Corners = { new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f), new(-0.5f, -0.5f) };
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[3 * 6];
    private readonly BasicEffect _effect;
    private readonly GraphicsDevice _device;

    public RadialFillDrawer(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true };
    }

    public void Draw(in DrawCommand c, Texture2D page, int targetWidth, int targetHeight, RasterizerState rasterizer)
    {
        float fill = Math.Clamp(c.fill, 0f, 1f);
        if (fill <= 0f || c.sprite == null) return;
        int count = BuildFan(c, page, fill);
        _effect.Texture = page;
        _effect.Projection = XnaMatrix.CreateOrthographicOffCenter(0, targetWidth, targetHeight, 0, 0, 1);
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = rasterizer;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserPrimitives(PrimitiveType.TriangleList, _vertices, 0, count / 3);
        }
    }

    /// <summary>Fills the vertex array with the wiped part of the sprite; returns the vertex count.</summary>
    private int BuildFan(in DrawCommand c, Texture2D page, float fill)
    {
        float sweep = fill * MathF.Tau;
        var colour = HostColor.Premultiplied(c.color);
        int n = 0;
        var previous = FromOrigin(new XnaVector2(0f, -0.5f), c.fillOrigin);
        float previousAngle = 0f;
        for (int k = 0; k <= Corners.Length; k++)
        {
            // Corner k sits at 45° + 90°·k; the last step ends at the sweep itself.
            float cornerAngle = MathF.PI / 4 + k * MathF.PI / 2;
            bool last = cornerAngle >= sweep || k == Corners.Length;
            float angle = last ? sweep : cornerAngle;
            var point = last ? EdgePoint(angle) : Corners[k];
            if (!c.fillClockwise) point.X = -point.X;
            point = FromOrigin(point, c.fillOrigin);
            if (angle > previousAngle)
            {
                Put(ref n, XnaVector2.Zero, c, page, colour);
                Put(ref n, previous, c, page, colour);
                Put(ref n, point, c, page, colour);
            }
            previous = point;
            previousAngle = angle;
            if (last) break;
        }
        return n;
    }

    /// <summary>Turns a point of a wipe that starts at the top so that the wipe starts at <paramref name="origin"/>.</summary>
    private static XnaVector2 FromOrigin(XnaVector2 p, int origin)
    {
        // Quarter turns clockwise from the top: top 0, right 1, bottom 2, left 3.
        int quarters = origin switch { 0 => 2, 1 => 1, 3 => 3, _ => 0 };
        for (int i = 0; i < quarters; i++) p = new XnaVector2(-p.Y, p.X);
        return p;
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> (clockwise from up) meets the unit square.</summary>
    private static XnaVector2 EdgePoint(float angle)
    {
        float dx = MathF.Sin(angle), dy = -MathF.Cos(angle);
        float k = 0.5f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return new XnaVector2(dx * k, dy * k);
    }

    private void Put(ref int n, XnaVector2 unit, in DrawCommand c, Texture2D page, Microsoft.Xna.Framework.Color colour)
    {
        var src = c.source;
        float px = (unit.X + 0.5f) * src.width, py = (unit.Y + 0.5f) * src.height;
        float lx = (px - c.origin.X) * c.scale.X, ly = (py - c.origin.Y) * c.scale.Y;
        float cos = MathF.Cos(c.rotation), sin = MathF.Sin(c.rotation);
        var screen = new XnaVector3(c.position.X + lx * cos - ly * sin, c.position.Y + lx * sin + ly * cos, 0f);
        var uv = new XnaVector2((src.x + px) / page.Width, (src.y + py) / page.Height);
        _vertices[n++] = new VertexPositionColorTexture(screen, colour, uv);
    }

    public void Dispose() => _effect.Dispose();
}
