using SkiaSharp;

namespace TileTrio.ArtGen;

/// <summary>Plain numbered discs for the debug "test" tile theme: the number is the tile's type.</summary>
static class TestTiles
{
    public static void PaintAll(ArtWriter art)
    {
        for (int i = 1; i <= 20; i++)
        {
            int n = i;
            // Hues step round the wheel twice; the second lap is darker so neighbours never match.
            var disc = SKColor.FromHsv((n - 1) * 36 % 360, n <= 10 ? 70 : 85, n <= 10 ? 92 : 68);
            art.Save($"test/{n}", FruitSprites.Size, FruitSprites.Size, c =>
            {
                using (Draw.Shadow(c, 6, 4, 70))
                {
                    using var d = Shapes.Circle(128, 128, 104);
                    Draw.Solid(c, d, disc);
                    Draw.Trace(c, d, Palette.Shade(disc, 0.45f), Draw.Line);
                }
                Fonts.Outlined(c, n.ToString(), n < 10 ? 150 : 118, 128, 128, SKColors.White, Palette.Ink, 7);
            }, design: 256);
        }
    }
}
