using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace TileTrio.Desktop;

/// <summary>
/// What fills the bars beside or above the game's picture: one calm, even colour, the frame's average darkened, on
/// which the picture casts a soft shadow, so the bars read as a mat the picture lies on. A stretched blur of the frame
/// showed streaks and smudges at shapes far from the picture's own. The colour drifts towards each new frame's
/// average over a few frames, so a scene change or a popup's dimming tints the mat gently instead of flashing it.
/// A few tiny draws a frame, only while there are bars.
/// </summary>
public sealed class LetterboxBackdrop : IDisposable
{
    /// <summary>The first, coarse sample of the frame; each later step halves it down to one pixel.</summary>
    public const int SampleSide = 64;
    /// <summary>How much of a new frame's average the mat takes on each frame.</summary>
    public const float Follow = 0.12f;
    /// <summary>How much of the scene's light reaches the mat.</summary>
    public static readonly XnaColor Shade = new(0.45f, 0.45f, 0.5f, 1f);
    /// <summary>How far the picture's shadow reaches into the bars, as a share of the picture's shorter side.</summary>
    public const float ShadowReach = 0.05f;
    /// <summary>The shadow's darkness right at the picture's edge.</summary>
    public const float ShadowStrength = 0.45f;

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly RenderTarget2D[] _steps;
    private readonly RenderTarget2D _tint;
    private readonly Texture2D _across;
    private readonly Texture2D _down;
    private readonly BlendState _follow;
    private bool _tinted;

    public LetterboxBackdrop(GraphicsDevice device)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        int count = 0;
        for (int side = SampleSide; side >= 1; side /= 2) count++;
        _steps = new RenderTarget2D[count];
        for (int i = 0, side = SampleSide; i < count; i++, side /= 2)
            _steps[i] = new RenderTarget2D(device, side, side, false, SurfaceFormat.Color, DepthFormat.None);
        _tint = new RenderTarget2D(device, 1, 1, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        _across = ShadowRamp(device, across: true);
        _down = ShadowRamp(device, across: false);
        // Keeps (1 - Follow) of the mat's colour and adds Follow of the new average, whatever the picture's alpha.
        _follow = new BlendState
        {
            ColorSourceBlend = Blend.BlendFactor,
            ColorDestinationBlend = Blend.InverseBlendFactor,
            AlphaSourceBlend = Blend.One,
            AlphaDestinationBlend = Blend.Zero,
            BlendFactor = new XnaColor(Follow, Follow, Follow, Follow),
        };
    }

    /// <summary>Averages the picture and moves the mat's colour towards it; call before drawing to the window.</summary>
    public void Prepare(Texture2D picture)
    {
        Texture2D from = picture;
        foreach (var step in _steps)
        {
            Copy(from, step, BlendState.Opaque, XnaColor.White);
            from = step;
        }
        // The first frame with bars takes the average at once, so the mat never starts from black.
        Copy(from, _tint, _tinted ? _follow : BlendState.Opaque, XnaColor.White);
        _tinted = true;
        _device.SetRenderTarget(null);
    }

    /// <summary>Starts the colour afresh with the next frame, after a pause in the bars.</summary>
    public void Forget() => _tinted = false;

    /// <summary>Covers the window with the mat and lays the picture's shadow along its edges that border a bar.</summary>
    public void Draw(SpriteBatch batch, Rectangle window, Rectangle picture)
    {
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
        batch.Draw(_tint, window, Shade);
        batch.End();
        int reach = Math.Max(2, (int)MathF.Round(Math.Min(picture.Width, picture.Height) * ShadowReach));
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        // Each ramp is darkest at its start; flipped, it is darkest where it meets the picture.
        if (picture.Y > window.Y)
            batch.Draw(_down, new Rectangle(picture.X, picture.Y - reach, picture.Width, reach), null, XnaColor.White, 0f, Vector2.Zero, SpriteEffects.FlipVertically, 0f);
        if (picture.Bottom < window.Bottom)
            batch.Draw(_down, new Rectangle(picture.X, picture.Bottom, picture.Width, reach), XnaColor.White);
        if (picture.X > window.X)
            batch.Draw(_across, new Rectangle(picture.X - reach, picture.Y, reach, picture.Height), null, XnaColor.White, 0f, Vector2.Zero, SpriteEffects.FlipHorizontally, 0f);
        if (picture.Right < window.Right)
            batch.Draw(_across, new Rectangle(picture.Right, picture.Y, reach, picture.Height), XnaColor.White);
        batch.End();
    }

    /// <summary>Black that fades out from the texture's start, premultiplied, with a soft (squared) fall.</summary>
    private static Texture2D ShadowRamp(GraphicsDevice device, bool across)
    {
        const int length = 32;
        var pixels = new XnaColor[length];
        for (int i = 0; i < length; i++)
        {
            float fade = 1f - i / (length - 1f);
            pixels[i] = new XnaColor(0f, 0f, 0f, ShadowStrength * fade * fade);
        }
        var texture = across ? new Texture2D(device, length, 1) : new Texture2D(device, 1, length);
        texture.SetData(pixels);
        return texture;
    }

    private void Copy(Texture2D from, RenderTarget2D to, BlendState blend, XnaColor colour)
    {
        _device.SetRenderTarget(to);
        _batch.Begin(SpriteSortMode.Deferred, blend, SamplerState.LinearClamp);
        _batch.Draw(from, new Rectangle(0, 0, to.Width, to.Height), colour);
        _batch.End();
    }

    public void Dispose()
    {
        _batch.Dispose();
        foreach (var step in _steps) step.Dispose();
        _tint.Dispose();
        _across.Dispose();
        _down.Dispose();
        _follow.Dispose();
    }
}
