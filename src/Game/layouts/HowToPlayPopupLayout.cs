/*
 * Builds the help page from the Sections table: Build sizes a scrolling column by the number of
 * entries, and Section turns each entry into a card with a picture on the left and text on the
 * right. The picture is a delegate in the entry, called with an empty box that it fills with
 * images placed around the box's centre. The pictures are static drawings with fixed numbers, not
 * read from the game's state, so a change to the rules, keys or colours must be repeated here.
 * Nodes added later are drawn over earlier ones, and several pictures depend on that order.
 */
using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// "How to play": a scrolling column of sections, each a picture made of the game's own art beside a title and a few
/// lines. A new section is one more entry in <see cref="Sections"/>; the column grows and scrolls.
/// </summary>
public static class HowToPlayPopupLayout
{
    private static readonly Vector2 PanelSize = new(980f, 1560f);
    private static readonly Vector2 BodySize = new(900f, 1160f);
    /// <summary>
    /// The top edge of the visible body, measured up from the panel's centre. With a body 1160
    /// high, its centre falls at 620 - 580 = 40.
    /// </summary>
    private const float BODY_TOP = 620f;
    private static readonly Vector2 SectionSize = new(860f, 262f);
    private const float SECTION_GAP = 16f;
    /// <summary>
    /// Pictures use coordinates from the centre of this box: x from -170 to 170 and y from -115 to
    /// 115.
    /// </summary>
    private static readonly Vector2 PictureSize = new(340f, 230f);
    /// <summary>
    /// The longest texts have four lines, which leaves 45 units for each. The line breaks are
    /// written into the texts by hand, so a change of this width or of TEXT_SIZE means breaking
    /// them again.
    /// </summary>
    private static readonly Vector2 TextBox = new(470f, 180f);
    public const float TITLE_SIZE = 50f;
    public const float TEXT_SIZE = 38f;

    /// <summary>The sections, top to bottom: a title, its lines, and what draws its picture into a box of <see cref="PictureSize"/>.</summary>
    private static readonly (string title, string text, Action<Transform> picture)[] Sections =
    {
        ("Seven slots", "Tap a tile nothing covers:\nit flies into the bar. Three\nalike vanish. Seven in the\nbar and no three: you lose.", SlotsPicture),
        ("Covered tiles", "A shaded tile lies under\nanother one. Clear the\ntiles on top to free it.", CoveredPicture),
        ("Stars", "The star meter drains as\ntime goes by. Clear the\nboard fast to keep all\nthree stars.", StarsPicture),
        ("Power-ups", "Undo takes back a move.\nHint moves tiles to the bar\nto make three alike.\nShuffle mixes the board.", PowerUpsPicture),
        ("Keyboard", "Arrows move the ring,\nEnter or Space taps.\nZ undo, H hint, S shuffle,\nP pause, Esc back.", KeyboardPicture),
        ("Gamepad", "Stick or d-pad moves the\nring, A taps, B goes back.\nX undo, Y hint, RB shuffle,\nStart pauses.", GamepadPicture),
    };

    public static HowToPlayPopup Build(Transform parent)
    {
        var page = PageBuild.Popup<HowToPlayPopup>(parent, PanelSize, "How to Play", out var panel);
        // The frame is 24 larger than the body in both directions, which leaves a border of 12
        // around the scrolling area.
        var frame = UiBuild.Image("BodyFrame", panel, "ui/panel_inner", UiBuild.Center, BodySize + new Vector2(24f, 24f),
            new Vector2(0f, BODY_TOP - BodySize.Y * 0.5f), UiPalette.CreamDark);
        var view = UiBuild.Node("Body", frame.transform, UiBuild.Center, BodySize, Vector2.Zero);
        // One gap above the first card and one after each card: six sections give 16 + 6 * (262 +
        // 16) = 1684. The body shows 1160 of that, and the rest is reached by scrolling.
        float height = SECTION_GAP + Sections.Length * (SectionSize.Y + SECTION_GAP);
        // Moved down by half its own height from the body's top edge, so the column starts with
        // its first card in view.
        var content = UiBuild.Node("Content", view, UiBuild.Top, new Vector2(BodySize.X, height), new Vector2(0f, -height * 0.5f));
        page.scroll = view.sceneObject.AddComponent<ScrollView>();
        page.scroll.content = content;
        for (int i = 0; i < Sections.Length; i++)
        {
            // The distance from the column's top edge to the card's top edge. The next line turns
            // it into a centre position: card 0 lands at 842 - 16 - 131 = 695 and card 5 at -695,
            // so the margins at both ends are equal.
            float top = SECTION_GAP + i * (SectionSize.Y + SECTION_GAP);
            Section(content, i, Sections[i], new Vector2(0f, height * 0.5f - top - SectionSize.Y * 0.5f));
        }
        return page;
    }

    /// <summary>
    /// Places the picture 20 from the card's left edge and the text 24 from its right edge. On a
    /// card 860 wide the picture ends at x = -70 and the text starts at -64, so widening either box
    /// makes them overlap unless the card grows too. The index serves to name the node.
    /// </summary>
    private static void Section(Transform content, int index, (string title, string text, Action<Transform> picture) s, Vector2 position)
    {
        var card = UiBuild.Image("Section" + (index + 1), content, "ui/panel_inner", UiBuild.Center, SectionSize, position, UiPalette.Cream);
        var picture = UiBuild.Node("Picture", card.transform, UiBuild.Center, PictureSize, new Vector2(-SectionSize.X * 0.5f + 20f + PictureSize.X * 0.5f, 0f));
        s.picture(picture);
        float textX = SectionSize.X * 0.5f - 24f - TextBox.X * 0.5f;
        UiBuild.Label("TxtTitle", card.transform, s.title, TITLE_SIZE, UiPalette.Navy, UiBuild.Center, new Vector2(TextBox.X, 64f),
            new Vector2(textX, 88f), TextAlign.Left);
        // Subtracting half the box height pins the top of the text at 60, just under the title,
        // whatever height TextBox has.
        PageBuild.Text("TxtBody", card.transform, s.text, TEXT_SIZE, TextBox, new Vector2(textX, 60f - TextBox.Y * 0.5f));
    }

    /// <summary>A board tile as the game draws it: its face, its fruit, and the shade when something covers it.</summary>
    private static void Tile(Transform parent, int fruit, float width, Vector2 position, bool covered = false)
    {
        // Keeps the tile picture's proportions of 150 to 162: a tile 110 wide is 118.8 high. The
        // fruit and the shade scale from the same width, so callers choose just one number.
        var size = new Vector2(width, width * 162f / 150f);
        var face = UiBuild.Image("Tile", parent, "board/tile_bg", UiBuild.Center, size, position);
        UiBuild.Image("Fruit", face.transform, "fruits/" + fruit, UiBuild.Center, new Vector2(width * 0.75f, width * 0.75f),
            new Vector2(0f, width * 0.05f)).preserveAspect = true;
        if (covered) UiBuild.Image("Shade", face.transform, "board/tile_shadow", UiBuild.Center, size, Vector2.Zero);
    }

    /// <summary>The bar of seven with a pair waiting in it, and a finger on the tile that makes it three.</summary>
    private static void SlotsPicture(Transform box)
    {
        const float width = 340f;
        var bar = UiBuild.Image("Bar", box, "board/slot_bar", UiBuild.Center, new Vector2(width, width * 190f / 1000f), new Vector2(0f, -72f));
        // The distance between slots as a share of the bar's width: 340 * 0.136 = 46.24. Tiles
        // take 92 per cent of it, which leaves a thin space between neighbours.
        float pitch = width * 136f / 1000f;
        int[] inBar = { 3, 3, 9 };
        // Slot 3 of the seven is the bar's centre, so i - 3 counts slots from there: the first
        // tile sits at -138.72 and the third at -46.24.
        for (int i = 0; i < inBar.Length; i++) Tile(bar.transform, inBar[i], pitch * 0.92f, new Vector2((i - 3) * pitch, 2f));
        // The same fruit number as the pair in the bar; the three must stay equal for the picture
        // to show a match.
        Tile(box, 3, 92f, new Vector2(-20f, 48f));
        UiBuild.Image("Hand", box, "ui/hand", UiBuild.Center, new Vector2(64f, 80f), new Vector2(34f, 14f));
    }

    /// <summary>Two shaded tiles on the floor below, half covered by one on top.</summary>
    private static void CoveredPicture(Transform box)
    {
        Tile(box, 5, 110f, new Vector2(-55f, 40f), covered: true);
        Tile(box, 12, 110f, new Vector2(55f, 40f), covered: true);
        // Added last so that it lies over the other two. They meet at x = 0, and this tile is
        // centred on that seam, so it covers a part of both.
        Tile(box, 7, 110f, new Vector2(0f, -30f));
    }

    /// <summary>The star meter two-thirds drained into its second star: the third is already lost.</summary>
    private static void StarsPicture(Transform box)
    {
        var fill = UiBuild.ProgressBar("Meter", box, UiBuild.Center, new Vector2(320f, 44f), new Vector2(0f, -10f));
        // Set by hand, like the list of stars below it. Neither follows from the other, so change
        // them together.
        fill.fillAmount = 0.58f;
        string[] stars = { "ui/icon_star", "ui/icon_star", "ui/icon_star_empty" };
        for (int i = 0; i < stars.Length; i++)
            UiBuild.Image("Star" + (i + 1), box, stars[i], UiBuild.Center, new Vector2(76f, 76f), new Vector2(-100f + i * 105f, -6f))
                .preserveAspect = true;
    }

    /// <summary>The three power-up buttons of the game screen, named.</summary>
    private static void PowerUpsPicture(Transform box)
    {
        (string icon, Color disc, string name)[] powers =
        {
            ("ui/icon_undo", UiPalette.Blue, "Undo"), ("ui/icon_hint", UiPalette.Orange, "Hint"), ("ui/icon_shuffle", UiPalette.Green, "Shuffle"),
        };
        for (int i = 0; i < powers.Length; i++)
        {
            // The middle button is at 0 and its neighbours at -112 and 112. The name labels are
            // 112 wide as well, so they meet without overlapping.
            float x = (i - 1) * 112f;
            var disc = UiBuild.Image("Disc", box, "ui/btn_round", UiBuild.Center, new Vector2(100f, 100f), new Vector2(x, 26f), powers[i].disc);
            UiBuild.Image("Glyph", disc.transform, powers[i].icon, UiBuild.Center, new Vector2(60f, 60f), new Vector2(0f, 3f)).preserveAspect = true;
            UiBuild.Label("TxtName", box, powers[i].name, 34f, UiPalette.Navy, UiBuild.Center, new Vector2(112f, 44f), new Vector2(x, -56f));
        }
    }

    /// <summary>The arrow keys in their inverted T, and Enter beside them.</summary>
    private static void KeyboardPicture(Transform box)
    {
        const float key = 74f;
        (Vector2 at, float turn)[] arrows =
        {
            (new Vector2(-70f, 44f), 90f), (new Vector2(-148f, -34f), 180f), (new Vector2(-70f, -34f), 270f), (new Vector2(8f, -34f), 0f),
        };
        // The play icon points right when it is not turned, and angles run anticlockwise: 90 is
        // up, 180 left and 270 down. The turn is given to the glyph alone, so the key caps stay
        // upright. Keys are 74 wide at steps of 78, which leaves 4 between them.
        foreach (var (at, turn) in arrows)
        {
            var cap = Keycap(box, new Vector2(key, key), at);
            var glyph = UiBuild.Image("Arrow", cap, "ui/icon_play", UiBuild.Center, new Vector2(34f, 34f), Vector2.Zero, UiPalette.Navy);
            glyph.preserveAspect = true;
            glyph.transform.localRotation = turn;
        }
        var enter = Keycap(box, new Vector2(118f, key), new Vector2(108f, 44f));
        UiBuild.Label("TxtKey", enter, "Enter", 30f, UiPalette.Navy, UiBuild.Center, new Vector2(118f, key), Vector2.Zero);
    }

    /// <summary>
    /// Returns the cap's transform so that the caller can centre a glyph or a label on it as a
    /// child.
    /// </summary>
    private static Transform Keycap(Transform box, Vector2 size, Vector2 position) =>
        UiBuild.Image("Key", box, "ui/panel_inner", UiBuild.Center, size, position, Color.white).transform;

    /// <summary>A pad's d-pad and its four face buttons in their colours and places.</summary>
    private static void GamepadPicture(Transform box)
    {
        var centre = new Vector2(-80f, 0f);
        // Two bars of 130 by 44, one lying and one standing on the same centre, form the cross.
        // They share one solid colour, so the overlap does not show.
        UiBuild.Image("DPadAcross", box, "ui/white", UiBuild.Center, new Vector2(130f, 44f), centre, UiPalette.Navy);
        UiBuild.Image("DPadAlong", box, "ui/white", UiBuild.Center, new Vector2(44f, 130f), centre, UiPalette.Navy);
        (string name, Vector2 at, Color colour)[] faces =
        {
            ("A", new Vector2(90f, -52f), UiPalette.Green), ("B", new Vector2(142f, 0f), UiPalette.Red),
            ("X", new Vector2(38f, 0f), UiPalette.Blue), ("Y", new Vector2(90f, 52f), UiPalette.Orange),
        };
        // The four discs lie 52 from a common centre at (90, 0). Neighbours are about 73.5 apart
        // on the diagonal, so discs 58 wide do not touch.
        foreach (var (name, at, colour) in faces)
        {
            var disc = UiBuild.Image("Btn" + name, box, "ui/btn_round", UiBuild.Center, new Vector2(58f, 58f), at, colour);
            UiBuild.Label("TxtName", disc.transform, name, 32f, Color.white, UiBuild.Center, new Vector2(58f, 58f), new Vector2(0f, 2f));
        }
    }
}
