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
/// straight from the atlas with one sprite batch, and prints both with their draw calls and allocations.
/// </summary>
public static class DrawBench
{
    private const int WarmUpFrames = 30;

    private readonly record struct Quad(Texture2D page, XnaVector2 position, XnaRectangle source, XnaColor color, float rotation, XnaVector2 origin, XnaVector2 scale);

    private readonly record struct Line(string text, XnaVector2 position, XnaColor color, XnaVector2 scale, int size);

    public static void Run(GraphicsDevice device, DrawListRenderer renderer, DrawList list, RenderTarget2D picture, int frames)
    {
        int w = picture.Width, h = picture.Height;
        var host = Measure(device, picture, frames, () => renderer.Draw(list, w, h));
        var (quads, lines) = Collect(list, renderer.pages);
        using var batch = new SpriteBatch(device);
        using var fonts = new FontSystem();
        fonts.AddFont(FontFile.Read());
        var clear = HostColor.Opaque(list.clearColor);
        var bare = Measure(device, picture, frames, () => DrawBare(device, batch, fonts, clear, quads, lines));
        int glyphs = 0;
        foreach (var l in lines) glyphs += l.text.Length;
        Console.Out.WriteLine($"draw-bench: {frames} frames of {w}x{h}, {quads.Length} sprites, {lines.Length} strings ({glyphs} glyphs)");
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
            if (c.kind == DrawKind.Sprite && c.sprite != null)
                quads.Add(new Quad(pages.Get(c.sprite.texture), new(c.position.X, c.position.Y),
                    new(c.source.x, c.source.y, c.source.width, c.source.height), HostColor.Premultiplied(c.color),
                    c.rotation, new(c.origin.X, c.origin.Y), new(c.scale.X, c.scale.Y)));
            else if (c.kind == DrawKind.Text && !string.IsNullOrEmpty(c.text))
            {
                float px = c.fontSize * MathF.Abs(c.scale.X);
                int size = TextDrawer.PixelSizes[TextDrawer.PickSize(px)];
                float s = px / size;
                lines.Add(new Line(c.text, new(c.position.X, c.position.Y), HostColor.Premultiplied(c.color), new(s, s), size));
            }
        }
        return (quads.ToArray(), lines.ToArray());
    }
}
