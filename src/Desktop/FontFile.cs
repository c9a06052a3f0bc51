namespace TileTrio.Desktop;

/// <summary>The game's one font, embedded in the executable so it is found whatever the working folder.</summary>
public static class FontFile
{
    public const string ResourceName = "fonts/Fredoka-SemiBold.ttf";

    public static byte[] Read()
    {
        using var stream = typeof(FontFile).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The font {ResourceName} is missing from the build; check Desktop.csproj.");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
