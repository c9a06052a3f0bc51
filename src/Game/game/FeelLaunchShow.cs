using System.Collections;
using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// Plays a few taps by itself when the launch option "show" (<see cref="LaunchShow"/>) asks for one of the play
/// screen's effects ("triple", "combo", "warning", "full") or, in the menu, the flight of the shop's daily gift ("gift"), so
/// they can be screenshotted at chosen frame counts. The taps go through the pointer path like a player's. They begin
/// at frame <see cref="START_FRAME"/> at the earliest: how soon play
/// begins depends on the services' start-up, and a fixed first frame makes a screenshot at a given frame count always
/// show the same moment.
/// </summary>
public sealed class FeelLaunchShow : Behaviour
{
    public const float TAP_GAP = 0.3f;
    public const int START_FRAME = 240;

    public void Play(string show) => StartRoutine(Play_IEnumerator(show));

    public void Gift() => StartRoutine(Gift_IEnumerator());

    /// <summary>The free power-up's video, so the full-screen stand-in can be looked at.</summary>
    public void Video() => StartRoutine(Video_IEnumerator());

    private static IEnumerator Video_IEnumerator()
    {
        while (Config.gameState != Config.GAME_STATE.PLAYING || Time.frameCount < START_FRAME - 60) yield return null;
        var game = GamePlayManager.instance;
        if (game == null) yield break;
        game.OpenFreeItemPopup(Config.ITEMHELP_TYPE.SHUFFLE);
        while (Time.frameCount < START_FRAME) yield return null;
        Tap(ScreenPoint(game.freeItemPopup.btnWatchAds));
    }

    private static IEnumerator Gift_IEnumerator()
    {
        while (Time.frameCount < START_FRAME - 60) yield return null;
        var menu = MenuManager.instance;
        if (menu?.shopPopup == null) yield break;
        menu.OpenShopCoin();
        while (Time.frameCount < START_FRAME) yield return null;
        var gift = menu.shopPopup.sceneObject.GetComponentInChildren<ItemShop_FreeCoin>();
        if (gift != null) Tap(ScreenPoint(gift.btnBuy));
    }

    private static Vector2 ScreenPoint(LMUIButton button)
    {
        var canvas = button.sceneObject.GetComponentInParent<Canvas>();
        var rect = ((RectTransform)button.transform).worldRect;
        return canvas == null ? Vector2.Zero : canvas.CanvasToScreen(rect.center);
    }

    private IEnumerator Play_IEnumerator(string show)
    {
        while (Config.gameState != Config.GAME_STATE.PLAYING || GameLevelManager.instance == null || Time.frameCount < START_FRAME)
            yield return null;
        if (show == "warning" || show == "full")
        {
            int taps = show == "full" ? GameLevelManager.SLOT_MAX : PlayFeedback.WARNING_MIN_CELLS;
            for (int i = 0; i < taps; i++)
            {
                // The last tile waits out the loss checks of the earlier landings, so the full bar's own second shows.
                if (show == "full" && i == taps - 1) yield return Wait.ForSeconds(GameLevelManager.LOSE_DELAY + TAP_GAP);
                TapTile(FreeTileOfNewKind());
                yield return Wait.ForSeconds(TAP_GAP);
            }
            yield break;
        }
        yield return Triple_IEnumerator();
        if (show == "combo")
        {
            yield return Wait.ForSeconds(0.5f);
            yield return Triple_IEnumerator();
        }
    }

    /// <summary>Three of the kind with the most free tiles; taking one may free the next.</summary>
    private IEnumerator Triple_IEnumerator()
    {
        var kind = KindWithMostFree();
        if (kind == null) yield break;
        for (int i = 0; i < 3; i++)
        {
            TapTile(FreeTileOf(kind.Value));
            yield return Wait.ForSeconds(0.12f);
        }
    }

    private static List<ItemTile> FreeTiles()
    {
        var list = new List<ItemTile>();
        var board = GameLevelManager.instance!;
        foreach (var floor in board.listFloors)
            for (int i = 0; i < floor.childCount; i++)
            {
                var tile = floor.GetChild(i).sceneObject.GetComponent<ItemTile>();
                if (tile != null && tile.itemTileState == Config.ITEMTILE_STATE.FLOOR && tile.GetTouch_Avaiable()) list.Add(tile);
            }
        return list;
    }

    private static Config.ITEM_TYPE? KindWithMostFree()
    {
        var free = FreeTiles();
        Config.ITEM_TYPE? best = null;
        int most = 0;
        foreach (var t in free)
        {
            int n = free.FindAll(o => o.itemData.itemType == t.itemData.itemType).Count;
            if (n > most) (best, most) = (t.itemData.itemType, n);
        }
        return best;
    }

    private static ItemTile? FreeTileOf(Config.ITEM_TYPE kind) => FreeTiles().Find(t => t.itemData.itemType == kind);

    /// <summary>A kind the bar lacks, else one it holds only once: the bar fills without a triple.</summary>
    private static ItemTile? FreeTileOfNewKind()
    {
        var bar = GameLevelManager.instance!.listItemSlots;
        var free = FreeTiles();
        return free.Find(t => InBar(bar, t) == 0) ?? free.Find(t => InBar(bar, t) == 1);
    }

    private static int InBar(List<ItemTileSlot> bar, ItemTile tile) =>
        bar.FindAll(c => c.itemTile.itemData.itemType == tile.itemData.itemType).Count;

    private static void TapTile(ItemTile? tile)
    {
        if (tile == null || Camera.main == null) return;
        Tap(Camera.main.WorldToScreen(tile.transform.position));
    }

    private static void Tap(Vector2 at)
    {
        Input.Push(new PointerEvent(PointerEventType.Move, at));
        Input.Push(new PointerEvent(PointerEventType.Down, at));
        Input.Push(new PointerEvent(PointerEventType.Up, at));
    }
}
