using System.Diagnostics;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using TileTrio.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace TileTrio.Desktop;

/// <summary>
/// Times the host's painting of one frame's draw list against a bare loop that draws the same sprites and strings
/// (outlines included) straight from the atlas with one sprite batch, and prints both with their draw calls and
/// allocations. The two alternate in rounds and the best round of each counts, so other load on the machine
/// disturbs the ratio less.
/// </summary>
public static class DrawBench
{
    private const int WarmUpFrames = 30;
    private const int Rounds = 5;

    private readonly record struct Quad(Texture2D page, XnaVector2 position, XnaRectangle source, XnaColor color, float rotation, XnaVector2 origin, XnaVector2 scale);

    private readonly record struct Line(string text, XnaVector2 position, XnaColor color, XnaVector2 scale, int size);

    public static void Run(GraphicsDevice device, DrawListRenderer renderer, DrawList list, RenderTarget2D picture, int frames)
    {
        int w = picture.Width, h = picture.Height;
        var (quads, lines) = Collect(list, renderer.pages);
        using var batch = new SpriteBatch(device);
        using var fonts = new FontSystem();
        fonts.AddFont(FontFile.Read());
        var clear = HostColor.Opaque(list.clearColor);
        Action paintHost = () => renderer.Draw(list, w, h);
        Action paintBare = () => DrawBare(device, batch, fonts, clear, quads, lines);
        var host = (ms: double.MaxValue, drawCalls: 0L, bytes: 0L);
        var bare = host;
        int perRound = Math.Max(1, frames / Rounds);
        for (int r = 0; r < Rounds; r++)
        {
            var h1 = Measure(device, picture, perRound, paintHost);
            var b1 = Measure(device, picture, perRound, paintBare);
            if (h1.ms < host.ms) host = h1;
            if (b1.ms < bare.ms) bare = b1;
        }
        int glyphs = 0;
        foreach (var l in lines) glyphs += l.text.Length;
        Console.Out.WriteLine($"draw-bench: best of {Rounds} rounds of {perRound} frames at {w}x{h}, {quads.Length} sprites, {lines.Length} strings ({glyphs} glyphs)");
        Console.Out.WriteLine($"host: {host.ms:0.000} ms/frame, {host.drawCalls} draw calls, {host.bytes} bytes allocated/frame");
        Console.Out.WriteLine($"bare: {bare.ms:0.000} ms/frame, {bare.drawCalls} draw calls");
        Console.Out.WriteLine($"ratio host/bare: {host.ms / bare.ms:0.00}");
    }

    private static (double ms, long drawCalls, long bytes) Measure(GraphicsDevice device, RenderTarget2D picture, int frames, Action paint)
    {
        var pixel = new XnaColor[1];
        for (int i = 0; i < WarmUpFrames; i++) Frame(device, picture, paint, pixel);
        long drawCalls = 0, bytes = 0;
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            var (calls, allocated) = Frame(device, picture, paint, pixel);
            drawCalls = calls;
            bytes += allocated;
        }
        clock.Stop();
        return (clock.Elapsed.TotalMilliseconds / frames, drawCalls, bytes / frames);
    }

    /// <summary>One painted frame; reading a pixel back waits for the renderer, so the time includes its work.
    /// Allocations count the painting only (the read-back copies the whole picture).</summary>
    private static (long calls, long bytes) Frame(GraphicsDevice device, RenderTarget2D picture, Action paint, XnaColor[] pixel)
    {
        device.SetRenderTarget(picture);
        var before = device.Metrics;
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        paint();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        long calls = device.Metrics.DrawCount - before.DrawCount;
        device.SetRenderTarget(null);
        picture.GetData(0, new XnaRectangle(0, 0, 1, 1), pixel, 0, 1);
        return (calls, bytes);
    }

    private static void DrawBare(GraphicsDevice device, SpriteBatch batch, FontSystem fonts, XnaColor clear, Quad[] quads, Line[] lines)
    {
        device.Clear(clear);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        foreach (var q in quads) batch.Draw(q.page, q.position, q.source, q.color, q.rotation, q.origin, q.scale, SpriteEffects.None, 0f);
        foreach (var l in lines) fonts.GetFont(l.size).DrawText(batch, l.text, l.position, l.color, 0f, XnaVector2.Zero, l.scale);
        batch.End();
    }

    private static (Quad[], Line[]) Collect(DrawList list, TexturePages pages)
    {
        var quads = new List<Quad>();
        var lines = new List<Line>();
        foreach (ref readonly var c in list.AsSpan())
        {
            if (c.kind is DrawKind.Sprite or DrawKind.RadialFill && c.sprite != null)
                quads.Add(new Quad(pages.Get(c.sprite.texture), new(c.position.X, c.position.Y),
                    new(c.source.x, c.source.y, c.source.width, c.source.height), HostColor.Premultiplied(c.color),
                    c.rotation, new(c.origin.X, c.origin.Y), new(c.scale.X, c.scale.Y)));
            else if (c.kind == DrawKind.Text && !string.IsNullOrEmpty(c.text))
            {
                float px = c.fontSize * MathF.Abs(c.scale.X);
                int size = TextDrawer.PixelSizes[TextDrawer.PickSize(px)];
                float s = px / size;
                // An outlined label is drawn nine times by the host; the bare loop draws as many glyphs.
                int copies = c.outlineWidth > 0f && c.outlineColor.a > 0f ? 9 : 1;
                for (int k = 0; k < copies; k++)
                    lines.Add(new Line(c.text, new(c.position.X + k, c.position.Y), HostColor.Premultiplied(c.color), new(s, s), size));
            }
        }
        return (quads.ToArray(), lines.ToArray());
    }
}
