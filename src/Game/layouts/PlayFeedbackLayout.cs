using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The play screen's feedback layer: the three world-space bursts (triple, cell pop, confetti), the "+3" cues,
/// the combo caption, the tiles-left counter under the star meter, and the colours each fruit bursts in.
/// </summary>
public static class PlayFeedbackLayout
{
    /// <summary>Two tints per fruit, by item number, matching the pictures: the flesh or skin, then a leaf or rind.</summary>
    public static readonly Color[][] FruitColors =
    {
        Array.Empty<Color>(),
        new[] { Color.Hex("#E8342E"), Color.Hex("#5DBB3A") }, // apple
        new[] { Color.Hex("#FFD93B"), Color.Hex("#F5B82E") }, // banana
        new[] { Color.Hex("#8E4FC4"), Color.Hex("#B57BE6") }, // grapes
        new[] { Color.Hex("#FF9A1F"), Color.Hex("#FFC15A") }, // orange
        new[] { Color.Hex("#F03A4A"), Color.Hex("#4CB04A") }, // strawberry
        new[] { Color.Hex("#FF5A67"), Color.Hex("#49A84A") }, // watermelon
        new[] { Color.Hex("#C8142E"), Color.Hex("#F2536A") }, // cherries
        new[] { Color.Hex("#A6D13F"), Color.Hex("#D8E86A") }, // pear
        new[] { Color.Hex("#F6C233"), Color.Hex("#4DA54A") }, // pineapple
        new[] { Color.Hex("#FFE94A"), Color.Hex("#F8D32A") }, // lemon
        new[] { Color.Hex("#FFB08A"), Color.Hex("#FF8A6A") }, // peach
        new[] { Color.Hex("#8CC43C"), Color.Hex("#8A5A33") }, // kiwi
        new[] { Color.Hex("#4C63D8"), Color.Hex("#7E92F0") }, // blueberries
        new[] { Color.Hex("#8A5A3A"), Color.Hex("#FFF6E3") }, // coconut
        new[] { Color.Hex("#FFB22E"), Color.Hex("#7CC443") }, // mango
        new[] { Color.Hex("#6FA83A"), Color.Hex("#DDE68A") }, // avocado
        new[] { Color.Hex("#F0479A"), Color.Hex("#9BD14A") }, // dragon fruit
        new[] { Color.Hex("#B81632"), Color.Hex("#F04A5A") }, // pomegranate
        new[] { Color.Hex("#F8DA3A"), Color.Hex("#C8E04A") }, // star fruit
        new[] { Color.Hex("#6A2F7E"), Color.Hex("#9A56B0") }, // plum
    };

    private static readonly Color[] ConfettiColors =
    {
        UiPalette.Red, UiPalette.Orange, UiPalette.Gold, UiPalette.Green, UiPalette.Sky, UiPalette.Purple, UiPalette.Pink,
    };

    public static PlayFeedback Build(Transform screen, GamePlayManager game)
    {
        var layer = UiBuild.Stretch("PlayFeedback", screen);
        var feel = layer.sceneObject.AddComponent<PlayFeedback>();
        feel.layer = layer;
        feel.itemColors = FruitColors;
        feel.warningGlow = Resources.Load<Sprite>("Sprite/board/slot_bar_warning");
        feel.warningColor = UiPalette.Red;
        feel.scoreTarget = game.starGroup.imgProgress;
        feel.burstTriple = Burst(layer, "BurstTriple", "ui/circle", new Vector2(0.5f, 0.5f));
        feel.burstTriple.speedMin = 3f;
        feel.burstTriple.speedMax = 8f;
        feel.burstTriple.lifetimeMin = 0.4f;
        feel.burstTriple.lifetimeMax = 0.75f;
        feel.burstTriple.gravity = -9f;
        feel.burstTriple.endScale = 0.15f;

        feel.burstPop = Burst(layer, "BurstPop", "ui/sparkle", new Vector2(1.2f, 1.2f));
        feel.burstPop.startColor = new Color(1f, 0.93f, 0.55f);
        feel.burstPop.endColor = new Color(1f, 1f, 1f, 0f);
        feel.burstPop.speedMin = 0.3f;
        feel.burstPop.speedMax = 1.4f;
        feel.burstPop.lifetimeMin = 0.22f;
        feel.burstPop.lifetimeMax = 0.34f;
        feel.burstPop.gravity = 0f;
        feel.burstPop.startScale = 0.5f;
        feel.burstPop.endScale = 1.3f;

        feel.burstConfetti = Burst(layer, "BurstConfetti", "ui/confetti", new Vector2(0.36f, 0.22f));
        feel.burstConfetti.palette = ConfettiColors;
        feel.burstConfetti.speedMin = 6f;
        feel.burstConfetti.speedMax = 14f;
        feel.burstConfetti.angleMin = 45f;
        feel.burstConfetti.angleMax = 135f;
        feel.burstConfetti.lifetimeMin = 1.4f;
        feel.burstConfetti.lifetimeMax = 2.3f;
        feel.burstConfetti.gravity = -13f;
        feel.burstConfetti.spinMax = 600f;
        feel.burstConfetti.startScale = 1f;
        feel.burstConfetti.endScale = 0.8f;
        feel.burstConfetti.endColor = new Color(1f, 1f, 1f, 0f);

        feel.scoreCues = new Label[4];
        for (int i = 0; i < feel.scoreCues.Length; i++)
            feel.scoreCues[i] = Cue(layer, "ScoreCue" + i, "+3", 64f, UiPalette.Gold);
        feel.txtCombo = Cue(layer, "TxtCombo", "Combo \u00d72", 96f, UiPalette.Orange);
        feel.txtCombo.rectTransform.anchoredPosition = new Vector2(0f, -240f);
        // In the gap between the slot bar and the tray: under the header it would lie in the board's room. On the
        // tray it slides in with it and stays under the lessons' veils.
        feel.txtTilesLeft = UiBuild.Label("TxtTilesLeft", game.bgFooter.transform, "Tiles left: 0", 34f, Color.white,
            UiBuild.Top, new Vector2(420f, 44f), new Vector2(0f, 17f));
        return feel;
    }

    private static ParticleBurst Burst(RectTransform layer, string name, string sprite, Vector2 size)
    {
        var node = UiBuild.Node(name, layer, UiBuild.Center, new Vector2(10f, 10f), Vector2.Zero);
        var burst = node.sceneObject.AddComponent<ParticleBurst>();
        burst.worldSpace = true;
        // On the game's clock like the board: a pause holds them.
        burst.useRealTime = false;
        burst.sprite = UiBuild.LoadSprite(sprite);
        burst.particleSize = size;
        burst.maxParticles = 160;
        burst.endColor = new Color(1f, 1f, 1f, 0f);
        return burst;
    }

    /// <summary>A big outlined caption placed by the feedback itself (anchored at the window's centre).</summary>
    private static Label Cue(RectTransform layer, string name, string text, float size, Color colour)
    {
        var label = UiBuild.Label(name, layer, text, size, colour, UiBuild.Center, new Vector2(700f, size * 1.4f), Vector2.Zero);
        label.outlineColor = UiPalette.TextEdge;
        label.outlineWidth = size * 0.08f;
        return label;
    }
}
