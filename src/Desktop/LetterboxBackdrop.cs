using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace TileTrio.Desktop;

/// <summary>
/// What fills the bars beside or above the game's picture: the frame itself, shrunk in two steps to a few dozen pixels
/// and stretched back over the whole window, which blurs it into the scene's colours, and darkened so the picture
/// stands out. A few tiny draws a frame, only while there are bars.
/// </summary>
public sealed class LetterboxBackdrop : IDisposable
{
    /// <summary>The sizes of the two shrinking steps; the second is the blur's grain.</summary>
    public const int FirstWidth = 45, FirstHeight = 80, BlurWidth = 6, BlurHeight = 11;
    /// <summary>How much of the scene's light reaches the bars.</summary>
    public static readonly XnaColor Shade = new(0.42f, 0.42f, 0.46f, 1f);

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly RenderTarget2D _first;
    private readonly RenderTarget2D _blur;

    public LetterboxBackdrop(GraphicsDevice device)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _first = new RenderTarget2D(device, FirstWidth, FirstHeight, false, SurfaceFormat.Color, DepthFormat.None);
        _blur = new RenderTarget2D(device, BlurWidth, BlurHeight, false, SurfaceFormat.Color, DepthFormat.None);
    }

    /// <summary>Shrinks the picture; call before drawing to the window.</summary>
    public void Prepare(Texture2D picture)
    {
        Shrink(picture, _first);
        Shrink(_first, _blur);
        _device.SetRenderTarget(null);
    }

    /// <summary>Covers the whole window with the blurred, darkened frame, in the frame's own shape (cropped, not stretched).</summary>
    public void Draw(SpriteBatch batch, Rectangle window)
    {
        float scale = MathF.Max(window.Width / (float)BlurWidth, window.Height / (float)BlurHeight);
        int w = (int)MathF.Ceiling(BlurWidth * scale), h = (int)MathF.Ceiling(BlurHeight * scale);
        batch.Draw(_blur, new Rectangle(window.X + (window.Width - w) / 2, window.Y + (window.Height - h) / 2, w, h), Shade);
    }

    private void Shrink(Texture2D from, RenderTarget2D to)
    {
        _device.SetRenderTarget(to);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
        _batch.Draw(from, new Rectangle(0, 0, to.Width, to.Height), XnaColor.White);
        _batch.End();
    }

    public void Dispose()
    {
        _batch.Dispose();
        _first.Dispose();
        _blur.Dispose();
    }
}
