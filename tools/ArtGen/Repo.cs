/*
 * Walks up from the current directory, then from the program's own folder, to the first folder
 * that holds both Directory.Packages.props and src, and derives the font path from it.
 */
namespace TileTrio.ArtGen;

/// <summary>Finds the repository root so the tool works from any working directory inside it.</summary>
static class Repo
{
    /// <summary>
    /// Searched once and then kept; a failed search surfaces as a type initialisation error.
    /// </summary>
    public static string Root { get; } = Find();

    public static string FontPath => Path.Combine(Root, "src/Desktop/fonts/Fredoka-SemiBold.ttf");

    static string Find()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Directory.Packages.props")) &&
                    Directory.Exists(Path.Combine(dir.FullName, "src")))
                    return dir.FullName;
            }
        }
        throw new InvalidOperationException(
            "Could not find the repository root (a folder with Directory.Packages.props and src/). Run the tool from inside the repository.");
    }
}
