using TileTrio.ArtGen;

// Usage: dotnet run --project tools/ArtGen -- [outdir] [--only name-prefix] [--sheet sheet.png] [--atlas | --icons]
// Paints every sprite the game embeds, then packs them all into the atlas page beside the sprite folder
// (outdir/../atlas). With --atlas it only packs the pictures already there: run that after adding or
// changing a picture by hand. With --icons it only paints the game's own icon for the window and the
// release packages. Relative paths resolve against the current directory; the default output
// is the game's sprite folder in this repository.
string? outDir = null;
string? sheet = null;
string only = "";
bool atlasOnly = false;
bool iconsOnly = false;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--sheet" && i + 1 < args.Length) sheet = args[++i];
    else if (args[i] == "--only" && i + 1 < args.Length) only = args[++i];
    else if (args[i] == "--atlas") atlasOnly = true;
    else if (args[i] == "--icons") iconsOnly = true;
    else if (args[i].StartsWith('-'))
    {
        Console.Error.WriteLine("usage: ArtGen [outdir] [--only name-prefix] [--sheet file.png] [--atlas | --icons]");
        return 2;
    }
    else outDir = args[i];
}

outDir = Path.GetFullPath(outDir ?? Path.Combine(Repo.Root, "src/Game/art/sprites"));
if (atlasOnly) return PackAtlas(outDir);
if (iconsOnly)
{
    AppIcons.WriteAll(Repo.Root);
    return 0;
}
var art = new ArtWriter(outDir, only);

FruitSprites.PaintAll(art);
TestTiles.PaintAll(art);
BoardArt.PaintAll(art);
Backgrounds.PaintAll(art);
Panels.PaintAll(art);
Buttons.PaintAll(art);
Icons.PaintAll(art);
DailyIcons.PaintAll(art);
Effects.PaintAll(art);
Chest.PaintAll(art);
Wheel.PaintAll(art);
Controls.PaintAll(art);
HandArt.PaintAll(art);
Logo.PaintAll(art);

Console.WriteLine($"wrote {art.Count} pictures ({art.TotalBytes / 1024} KB) to {outDir}");
if (sheet != null)
{
    var full = Path.GetFullPath(sheet);
    var gallery = Path.ChangeExtension(full, null) + "-ui.png";
    ContactSheet.Write(outDir, full);
    ContactSheet.Gallery(outDir, gallery);
    Console.WriteLine($"contact sheets: {full}, {gallery}");
}
return PackAtlas(outDir);

static int PackAtlas(string spriteDir)
{
    var (pictures, height) = AtlasPacker.Pack(spriteDir);
    Console.WriteLine($"packed {pictures} pictures into a {AtlasPacker.PageWidth}×{height} page in {AtlasPacker.AtlasDir(spriteDir)}");
    return 0;
}
