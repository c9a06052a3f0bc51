using System.Diagnostics;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using TileTrio.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace TileTrio.Desktop;

/// <summary>
/// Times whole frames of the host (the engine's update, its draw list, the painting of the picture and its copy
/// to the window) against a bare loop that moves and draws the same sprites and strings (outlines included)
/// straight from the atlas with one sprite batch and copies its picture the same way. Both end each frame by
/// presenting it and reading a pixel back, so the renderer's own work is counted. The two alternate in rounds;
/// the median round of each is reported, with the draw calls of a frame, the copy to the window included.
/// </summary>
public static class DrawBench
{
    private const int WarmUpFrames = 30;
    private const int Rounds = 7;

    private readonly record struct Quad(Texture2D page, XnaVector2 position, XnaRectangle source, XnaColor color, float rotation, XnaVector2 origin, XnaVector2 scale);

    private readonly record struct Line(string text, XnaVector2 position, XnaColor color, XnaVector2 scale, int size);

    /// <param name="hostFrame">One whole frame of the host: update, draw list, painting and the copy to the window.</param>
    /// <param name="present">The host's copy of the picture to the window, which the bare loop uses too.</param>
    public static void Run(GraphicsDevice device, DrawListRenderer renderer, DrawList list, RenderTarget2D picture, int frames,
        Action hostFrame, Action present)
    {
        int w = picture.Width, h = picture.Height;
        var (quads, lines) = Collect(list, renderer.pages);
        var moved = new Quad[quads.Length];
        using var batch = new SpriteBatch(device);
        using var fonts = new FontSystem();
        fonts.AddFont(FontFile.Read());
        var clear = HostColor.Opaque(list.clearColor);
        int bareFrame = 0;
        Action bare = () =>
        {
            Move(quads, moved, ++bareFrame);
            device.SetRenderTarget(picture);
            DrawBare(device, batch, fonts, clear, moved, lines);
            device.SetRenderTarget(null);
            present();
        };
        var hostRounds = new List<(double ms, long drawCalls, long bytes)>();
        var bareRounds = new List<(double ms, long drawCalls, long bytes)>();
        int perRound = Math.Max(1, frames / Rounds);
        for (int r = 0; r < Rounds; r++)
        {
            hostRounds.Add(Measure(device, picture, perRound, hostFrame));
            bareRounds.Add(Measure(device, picture, perRound, bare));
        }
        var host = Median(hostRounds);
        var bareMedian = Median(bareRounds);
        int glyphs = 0;
        foreach (var l in lines) glyphs += l.text.Length;
        Console.Out.WriteLine($"draw-bench: whole frames, median of {Rounds} rounds of {perRound} frames at {w}x{h}, {quads.Length} sprites, {lines.Length} strings ({glyphs} glyphs)");
        Console.Out.WriteLine($"host: {host.ms:0.000} ms/frame, {host.drawCalls} draw calls (copy to the window included), {host.bytes} bytes allocated/frame");
        Console.Out.WriteLine($"bare: {bareMedian.ms:0.000} ms/frame, {bareMedian.drawCalls} draw calls (copy to the window included)");
        Console.Out.WriteLine($"ratio host/bare: {host.ms / bareMedian.ms:0.00}");
    }

    private static (double ms, long drawCalls, long bytes) Median(List<(double ms, long drawCalls, long bytes)> rounds)
    {
        rounds.Sort(static (a, b) => a.ms.CompareTo(b.ms));
        return rounds[rounds.Count / 2];
    }

    /// <summary>The bare loop's update: every sprite drifts a little, as the host's animations move its own.</summary>
    private static void Move(Quad[] from, Quad[] into, int frame)
    {
        float dx = frame % 2 == 0 ? 0.25f : -0.25f;
        for (int i = 0; i < from.Length; i++) into[i] = from[i] with { position = from[i].position + new XnaVector2(dx, 0f) };
    }

    private static (double ms, long drawCalls, long bytes) Measure(GraphicsDevice device, RenderTarget2D picture, int frames, Action frame)
    {
        var pixel = new XnaColor[1];
        for (int i = 0; i < WarmUpFrames; i++) Frame(device, picture, frame, pixel);
        long drawCalls = 0, bytes = 0;
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            var (calls, allocated) = Frame(device, picture, frame, pixel);
            drawCalls = calls;
            bytes += allocated;
        }
        clock.Stop();
        return (clock.Elapsed.TotalMilliseconds / frames, drawCalls, bytes / frames);
    }

    /// <summary>One whole frame, presented; reading a pixel back waits for the renderer, so the time includes its
    /// work. Allocations count the frame only (the read-back copies the whole picture).</summary>
    private static (long calls, long bytes) Frame(GraphicsDevice device, RenderTarget2D picture, Action frame, XnaColor[] pixel)
    {
        var before = device.Metrics;
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        frame();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        long calls = device.Metrics.DrawCount - before.DrawCount;
        device.Present();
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
