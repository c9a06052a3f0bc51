/*
 * Reads a render target back from the graphics device and saves it through a temporary file beside
 * the destination. The final name appears only after the PNG is complete, and I/O or access
 * failures are logged and returned as false.
 */
using Microsoft.Xna.Framework.Graphics;
using TileTrio.Engine;

namespace TileTrio.Desktop;

/// <summary>Writes the game's picture as a PNG, whole or not at all.</summary>
public static class Screenshot
{
    public static bool Save(RenderTarget2D picture, string file)
    {
        string full = Path.GetFullPath(file);
        string temp = full + ".part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // Four bytes per pixel: a 540x960 picture needs 2,073,600 bytes.
            var pixels = new byte[picture.Width * picture.Height * 4];
            picture.GetData(pixels);
            // The using closes the stream before the move, since an open file may refuse to be
            // renamed.
            using (var stream = File.Create(temp)) PngFile.Write(stream, picture.Width, picture.Height, pixels);
            File.Move(temp, full, overwrite: true);
            Log.Debug($"Screenshot written to {full} ({picture.Width}x{picture.Height}).");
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
