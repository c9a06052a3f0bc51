/*
 * Lays out the daily calendar and hands its labels, buttons and day cells to DailyPopup, which
 * fills them in; the texts start empty because no date is known here. Build works from the top of
 * the panel down: pills, month row, grid, then the picked day and Play. Positions are measured
 * from the panel's centre, with y growing upwards. The grid derives its size from CELL, GAP, HEAD
 * and FRAME_PAD, while the rows above and below it have fixed positions, so a larger cell needs
 * those checked too.
 */
using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The daily calendar: the streak and trophy pills under the ribbon, the month with its arrows and its progress,
/// a Monday-first grid of day cells on the inner panel, the day picked and its Play button.
/// </summary>
public static class DailyPopupLayout
{
    public static readonly Vector2 PanelSize = new(980f, 1560f);
    public const float CELL = 120f;
    public const float GAP = 8f;
    /// <summary>
    /// The top edge of the calendar frame, not its centre. The frame is 852 high, so it ends at 330
    /// - 852 = -522, just above the box of the picked day, whose top is at -528.
    /// </summary>
    private const float GRID_TOP = 330f;
    private const float HEAD = 64f;
    private const float FRAME_PAD = 14f;
    public const float NUMBER_SIZE = 56f;
    public const float TEXT_SIZE = 42f;
    /// <summary>
    /// Indexed by grid column, so the order must stay Monday first and match the order in which
    /// DailyPopup fills the cells.
    /// </summary>
    private static readonly string[] WeekdayHeads = { "Mon", "Tue", "Wed", "Thu", "Fri", "Sat", "Sun" };

    public static DailyPopup Build(Transform parent)
    {
        var popup = UiBuild.Popup<DailyPopup>(parent, PanelSize, "Daily", out var parts);
        DailyPopup.instance = popup;
        var panel = parts.popup.transform;
        popup.btnClose = MetaBuild.CloseButton(panel, PanelSize);
        popup.txtStreak = Pill("Streak", panel, "ui/icon_flame", new Vector2(-220f, 560f));
        popup.txtTrophies = Pill("Trophies", panel, "ui/icon_trophy", new Vector2(220f, 560f));
        BuildMonthRow(popup, panel);
        BuildGrid(popup, panel);
        popup.txtDay = UiBuild.Label("TxtDay", panel, "", TEXT_SIZE, UiPalette.Navy, UiBuild.Center, new Vector2(900f, 64f),
            new Vector2(0f, -560f));
        popup.btnPlay = UiBuild.Button("BtnPlay", panel, "green", UiBuild.Center, new Vector2(480f, 150f), new Vector2(0f, -680f),
            "ui/icon_play", "Play", 64f);
        return popup;
    }

    /// <summary>A navy pill with an icon on its left and a figure beside it.</summary>
    private static Label Pill(string name, Transform panel, string icon, Vector2 position)
    {
        var pill = UiBuild.Image(name, panel, "ui/toast", UiBuild.Center, new Vector2(400f, 96f), position, UiPalette.Navy);
        UiBuild.Image("Icon", pill.transform, icon, UiBuild.Left, new Vector2(96f, 96f), new Vector2(30f, 6f)).preserveAspect = true;
        return UiBuild.Label("Txt" + name, pill.transform, "", 46f, Color.white, UiBuild.Center, new Vector2(280f, 80f),
            new Vector2(34f, 2f));
    }

    /// <summary>
    /// The row has to stay above GRID_TOP at 330: its lowest piece, the trophy, ends at 384 - 32 =
    /// 352. The month label is 660 wide and so ends at 330 on either side, clear of the arrow
    /// buttons, whose inner edges are at 348.
    /// </summary>
    private static void BuildMonthRow(DailyPopup popup, Transform panel)
    {
        popup.btnPrevMonth = UiBuild.RoundButton("BtnPrevMonth", panel, "ui/icon_play", UiBuild.Center, 104f, new Vector2(-400f, 440f));
        // The play arrow, turned to point back.
        popup.btnPrevMonth.transform.Find("Icon")!.localScale = new Vector3(-1f, 1f, 1f);
        popup.btnNextMonth = UiBuild.RoundButton("BtnNextMonth", panel, "ui/icon_play", UiBuild.Center, 104f, new Vector2(400f, 440f));
        popup.txtMonth = UiBuild.Label("TxtMonth", panel, "", 64f, UiPalette.Navy, UiBuild.Center, new Vector2(660f, 84f),
            new Vector2(0f, 450f));
        popup.txtMonthProgress = UiBuild.Label("TxtMonthProgress", panel, "", 38f, UiPalette.DeepBlue, UiBuild.Center,
            new Vector2(620f, 52f), new Vector2(0f, 382f));
        popup.imgMonthTrophy = UiBuild.Image("MonthTrophy", panel, "ui/icon_trophy", UiBuild.Center, new Vector2(64f, 64f),
            new Vector2(-330f, 384f));
        popup.imgMonthTrophy.preserveAspect = true;
    }

    private static void BuildGrid(DailyPopup popup, Transform panel)
    {
        // Seven columns have six gaps and six rows have five: 7 * 120 + 6 * 8 = 888 wide and 6 *
        // 120 + 5 * 8 = 760 high. Six rows hold a month of 31 days that starts on a Sunday.
        float gridWidth = 7 * CELL + 6 * GAP;
        float gridHeight = 6 * CELL + 5 * GAP;
        var frameSize = new Vector2(gridWidth + 2 * FRAME_PAD, HEAD + gridHeight + 2 * FRAME_PAD);
        var frame = UiBuild.Image("CalendarFrame", panel, "ui/panel_inner", UiBuild.Center, frameSize,
            new Vector2(0f, GRID_TOP - frameSize.Y * 0.5f), UiPalette.CreamDark);
        var grid = UiBuild.Node("Days", frame.transform, UiBuild.Top, new Vector2(gridWidth, HEAD + gridHeight),
            new Vector2(0f, -FRAME_PAD - (HEAD + gridHeight) * 0.5f));
        // Half the node's height, 412, which is its top edge as seen from its centre. Heads and
        // cells are both placed down from here.
        float top = (HEAD + gridHeight) * 0.5f;
        for (int col = 0; col < 7; col++)
            UiBuild.Label("Head" + WeekdayHeads[col], grid, WeekdayHeads[col], 36f, col >= 5 ? UiPalette.Red : UiPalette.DeepBlue,
                UiBuild.Center, new Vector2(CELL, HEAD), new Vector2(CellX(col), top - HEAD * 0.5f));
        // A cell's own rounded picture, larger and gold, so the day picked reads as framed.
        popup.imgSelect = UiBuild.Image("Select", grid, "ui/level_cell", UiBuild.Center, new Vector2(CELL + 22f, CELL + 22f),
            Vector2.Zero, UiPalette.Gold);
        for (int i = 0; i < DailyPopup.GRID_DAYS; i++)
        {
            // The integer division i / 7 gives the row and i % 7 the column. For i = 9 that is row
            // 1, column 2: y = 412 - 64 - 180 - 8 = 160 and x = -128. Cells are added in this
            // order, so an index in listDays gives the place in the grid.
            float y = top - HEAD - (i / 7 + 0.5f) * CELL - (i / 7) * GAP;
            popup.listDays.Add(BuildCell(grid, new Vector2(CellX(i % 7), y)));
        }
    }

    /// <summary>
    /// Column 3 is the middle one and sits at 0. The pitch is 128, so column 0 is at -384 and
    /// column 6 at 384; with half a cell added, both reach the grid's edges at 444.
    /// </summary>
    private static float CellX(int col) => (col - 3) * (CELL + GAP);

    /// <summary>
    /// Builds one cell with the sprites for each of its states, so DailyDayCell can switch pictures
    /// without loading them. The number and the medal are placeholders until the cell is given its
    /// day.
    /// </summary>
    private static DailyDayCell BuildCell(Transform grid, Vector2 position)
    {
        var face = UiBuild.Image("Day", grid, "ui/level_cell", UiBuild.Center, new Vector2(CELL, CELL), position);
        var cell = face.sceneObject.AddComponent<DailyDayCell>();
        cell.imgCell = face;
        cell.btnDay = UiBuild.MakeButton(face);
        // The open and the gold sprites are read back from the images just made, so changing the
        // picture an image starts with changes that state as well.
        cell.spriteCell_Open = face.sprite;
        cell.spriteCell_Today = UiBuild.LoadSprite("ui/level_cell_current");
        cell.spriteCell_Locked = UiBuild.LoadSprite("ui/level_cell_locked");
        cell.txtDay = UiBuild.Label("TxtDay", face.transform, "1", NUMBER_SIZE, Color.white, UiBuild.Center,
            new Vector2(CELL, 70f), new Vector2(0f, 6f));
        cell.imgMedal = UiBuild.Image("Medal", face.transform, "ui/medal_gold", UiBuild.Center, new Vector2(62f, 62f),
            new Vector2(0f, -29f));
        cell.imgMedal.preserveAspect = true;
        cell.spriteMedal_Gold = cell.imgMedal.sprite;
        cell.spriteMedal_Silver = UiBuild.LoadSprite("ui/medal_silver");
        cell.spriteMedal_Bronze = UiBuild.LoadSprite("ui/medal_bronze");
        // Hidden from the start, so a day without a medal needs no further step.
        cell.imgMedal.sceneObject.SetActive(false);
        return cell;
    }
}
