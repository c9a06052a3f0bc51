using StbImageSharp;

namespace TileTrio.Engine;

/// <summary>Decodes PNG files into straight RGBA pixels.</summary>
public static class ImageDecoder
{
    public readonly record struct Pixels(int width, int height, byte[] rgba);

    public static Pixels DecodePng(Stream stream, string name)
    {
        try
        {
            var img = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
            return new Pixels(img.Width, img.Height, img.Data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"Picture '{name}' could not be decoded as PNG: {e.Message}", e);
        }
    }
}
