using Microsoft.Xna.Framework.Graphics;
using TileTrio.Engine;

namespace TileTrio.Desktop;

/// <summary>Writes the game's picture, or the whole window when bars surround it, as a PNG, whole or not at all.</summary>
public static class Screenshot
{
    public static bool Save(RenderTarget2D picture, string file) => Save(picture.Width, picture.Height, picture.GetData, file);

    /// <summary>The window as last drawn, bars included; call before the frame is presented.</summary>
    public static bool SaveWindow(GraphicsDevice device, string file)
    {
        var size = device.PresentationParameters;
        return Save(size.BackBufferWidth, size.BackBufferHeight, device.GetBackBufferData, file);
    }

    private static bool Save(int width, int height, Action<byte[]> read, string file)
    {
        string full = Path.GetFullPath(file);
        string temp = full + ".part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var pixels = new byte[width * height * 4];
            read(pixels);
            using (var stream = File.Create(temp)) PngFile.Write(stream, width, height, pixels);
            File.Move(temp, full, overwrite: true);
            Log.Debug($"Screenshot written to {full} ({width}x{height}).");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write the screenshot {full}: {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>
    /// Swallows its own I/O errors so that a failed clean-up can't replace the false result Save is
    /// about to return.
    /// </summary>
    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* left behind; harmless */ }
    }
}
