using SkiaSharp;

namespace TileTrio.ArtGen;

/// <summary>
/// The tutorial's pointing hand. Drawn pointing straight up with the fingertip at the local
/// origin, then turned to point up-left; <see cref="Fingertip"/> is where that tip lands.
/// </summary>
static class HandArt
{
    public const int W = 160, H = 200;
    const float Turn = -25, Scale = 0.95f;
    static readonly SKPoint Place = new(22, 16);

    static SKMatrix Pose => SKMatrix.CreateScale(Scale, Scale)
        .PostConcat(SKMatrix.CreateRotationDegrees(Turn))
        .PostConcat(SKMatrix.CreateTranslation(Place.X, Place.Y));

    /// <summary>Pixel position of the fingertip in ui/hand.png.</summary>
    public static SKPoint Fingertip => Pose.MapPoint(0, 0);

    static readonly SKColor Skin = Palette.Hex("#FFD2A6");
    static readonly SKColor SkinEdge = Palette.Hex("#9A5430");

    public static void PaintAll(ArtWriter art) => art.Save("ui/hand", W, H, Paint);

    static void Paint(SKCanvas c)
    {
        c.SetMatrix(c.TotalMatrix.PreConcat(Pose));
        using (Draw.Shadow(c, 6, 4, 90))
        {
            using var cuff = Shapes.RoundRect(-28, 134, 98, 40, 12);
            Draw.Matte(c, cuff, Palette.Blue, 6, Palette.Hex("#1E3A8A"));
            using var stripe = Shapes.RoundRect(-28, 150, 98, 10, 3);
            Draw.Solid(c, stripe, SKColors.White.WithAlpha(200));
            Draw.Trace(c, cuff, Palette.Hex("#1E3A8A"), 6);

            using var finger = Shapes.RoundRect(-17, 0, 34, 96, 17);
            using var fist = Shapes.RoundRect(-24, 62, 88, 84, 28);
            using var hand = finger.Op(fist, SKPathOp.Union)!;
            Draw.Body(c, hand, Skin, 6, SkinEdge, SKRect.Create(-10, 10, 10, 40), 0, 170, 0.35f, 0.2f);
            // Curled fingers: creases across the back of the fist.
            using var creases = Shapes.Svg("M20 88 L58 88 M20 110 L60 110 M22 130 L56 130");
            Draw.Trace(c, creases, SkinEdge.WithAlpha(170), 4.5f);
            using var knuckle = Shapes.Svg("M-16 88 C-6 82 8 82 18 86");
            Draw.Trace(c, knuckle, SkinEdge.WithAlpha(140), 4);
            using var nail = Shapes.RoundRect(-9, 6, 18, 20, 8);
            Draw.Solid(c, nail, Palette.Hex("#FFE8DA"));
            Draw.Trace(c, nail, SkinEdge.WithAlpha(120), 3);

            // The thumb folds across the front of the fist toward the base of the index finger.
            using var thumb = Shapes.RoundRect(-36, 96, 66, 30, 15);
            thumb.Transform(SKMatrix.CreateRotationDegrees(-24, -36, 111));
            Draw.Matte(c, thumb, Skin, 6, SkinEdge, 0.3f, 0.15f);
        }
    }
}
