/*
 * Builds the shop popup's node tree and returns its component with the root still inactive. Build
 * gets the frame from UiBuild.Popup, lays a scroll view in the panel, then fills the content from
 * top to bottom with one running slot number. Card draws the frame, picture and title that the
 * three card builders share, and each builder adds its own entry component, amount label and
 * button. Prices and gifts come from the ConfigItemShopData lists, while ShopPopup2 receives the
 * references it needs to the nodes made here.
 */
using System.Collections.Generic;
using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>The shop: a scrolling list of cards, the bigger bundles behind a "More offers" button.</summary>
public static class ShopPopupLayout
{
    private static readonly Vector2 PanelSize = new(980f, 1560f);
    private static readonly Vector2 ViewportSize = new(900f, 1220f);
    private static readonly Vector2 CardSize = new(860f, 210f);
    private static readonly Vector2 BuySize = new(270f, 124f);
    /// <summary>
    /// Distance between the centres of neighbouring cards: the 210 card height plus a gap of 20.
    /// Change it together with CardSize.Y, or cards overlap.
    /// </summary>
    private const float CardStep = 230f;
    private const float ListTop = 20f;

    /// <summary>The daily free gift.</summary>
    public static ConfigItemShopData FreeGift() => new(Config.SHOPITEM.COIN, 50);

    /// <summary>What each of the day's videos gives.</summary>
    public static ConfigItemShopData VideoGift() => new(Config.SHOPITEM.COIN, 40);

    /// <summary>Power-up bundles for coins, a little cheaper per piece than buying one at a time.</summary>
    public static List<ConfigItemShopData> Bundles() => new()
    {
        new(Config.SHOPITEM.UNDO, 3, 270),
        new(Config.SHOPITEM.SUGGEST, 3, 270),
        new(Config.SHOPITEM.SHUFFLE, 3, 270),
    };

    /// <summary>The bigger bundles shown after "More offers".</summary>
    public static List<ConfigItemShopData> MoreBundles() => new()
    {
        new(Config.SHOPITEM.UNDO, 10, 800),
        new(Config.SHOPITEM.SUGGEST, 10, 800),
        new(Config.SHOPITEM.SHUFFLE, 10, 800),
    };

    /// <summary>
    /// Each call replaces ShopPopup2.instance with the popup just built.
    /// </summary>
    public static ShopPopup2 Build(Transform parent)
    {
        var shop = UiBuild.Popup<ShopPopup2>(parent, PanelSize, "Shop", out var parts);
        ShopPopup2.instance = shop;
        // UiBuild.Popup has already put an LMUIView on the panel node, so this lookup relies on
        // that step.
        shop.popup = parts.popup.GetComponent<LMUIView>()!;
        var panel = parts.popup.transform;

        // The balance above the list, so every purchase shows what it cost.
        CoinGroupLayout.BuildCoinGroup(panel, UiBuild.Center, new Vector2(-250f, 600f));
        // Centred 100 below the panel's middle, the 1220 high viewport spans y 510 down to -710,
        // which keeps it under the balance at y 600.
        var viewport = UiBuild.Node("ScrollView", panel, UiBuild.Center, ViewportSize, new Vector2(0f, -100f));
        shop.scrollView = viewport.sceneObject.AddComponent<ScrollView>();
        var content = UiBuild.Node("Content", viewport, UiBuild.Top, new Vector2(ViewportSize.X, ViewportSize.Y), Vector2.Zero);
        // Node sets a centred pivot; with the pivot on the top edge the content hangs from the
        // viewport's top and extends downwards.
        content.pivot = UiBuild.Top;
        shop.scrollView.content = content;

        int slot = 0;
        FreeCoinCard(content, slot++, FreeGift());
        VideoCoinCard(content, slot++, VideoGift(), shop.lockGroup);
        foreach (var bundle in Bundles()) CoinCard(content, slot++, bundle);
        // The two gifts take slots 0 and 1 and the three bundles 2 to 4, so this is 5. The first
        // bigger bundle and the "More offers" node both use that slot, and shop gets references to
        // both.
        int moreSlot = slot;
        foreach (var bundle in MoreBundles()) shop.listLoadMore_ItemShops.Add(CoinCard(content, slot++, bundle));

        var loadMore = UiBuild.Node("LoadMore", content, UiBuild.Top, CardSize, SlotPosition(moreSlot));
        shop.loadMoreObj = loadMore.sceneObject;
        shop.btnLoadMores = UiBuild.Button("BtnLoadMore", loadMore, "blue", UiBuild.Center, new Vector2(480f, 130f), Vector2.Zero,
            "ui/icon_plus", "More offers", 46f);
        shop.btnClose = MetaBuild.CloseButton(panel, PanelSize);
        return shop;
    }

    /// <summary>
    /// Centre of a slot measured down from the content's top edge, hence negative: slot 0 gives
    /// -(20 + 105) = -125 and slot 5 gives -(125 + 5 * 230) = -1275.
    /// </summary>
    private static Vector2 SlotPosition(int slot) => new(0f, -(ListTop + CardSize.Y * 0.5f + slot * CardStep));

    private static RectTransform Card(Transform content, int slot, Config.SHOPITEM kind, string title)
    {
        var card = UiBuild.Image("Card" + slot, content, "ui/shop_card", UiBuild.Top, CardSize, SlotPosition(slot));
        MetaBuild.Goods("Goods", card.transform, kind, new Vector2(-320f, 0f), 150f);
        UiBuild.Label("TxtTitle", card.transform, title, 46f, UiPalette.DeepBlue, UiBuild.Center, new Vector2(330f, 60f),
            new Vector2(-60f, 36f), TextAlign.Left);
        return card.rectTransform;
    }

    /// <summary>
    /// The label spans x -225 to 105, which leaves 30 units before the buy button's left edge at
    /// 135.
    /// </summary>
    private static Label Amount(Transform card, string text) =>
        UiBuild.Label("TxtCount", card, text, 58f, UiPalette.GoldDark, UiBuild.Center, new Vector2(330f, 70f), new Vector2(-60f, -34f), TextAlign.Left);

    private static SceneObject CoinCard(Transform content, int slot, ConfigItemShopData data)
    {
        var card = Card(content, slot, data.shopItemType, MetaBuild.GoodsName(data.shopItemType));
        var entry = card.sceneObject.AddComponent<ItemShop>();
        entry.itemShopData = data;
        entry.txtCounItem = Amount(card, "x0");
        // The "0" must be passed even though it is only a starting text: Button creates the "Text"
        // node only for a non-null text, and ButtonText looks that node up.
        entry.btnBuy = UiBuild.Button("BtnBuy", card, "green", UiBuild.Center, BuySize, new Vector2(270f, 0f), "ui/icon_coin", "0");
        entry.txtPrice = ButtonText(entry.btnBuy);
        PriceTag.Add(entry.btnBuy, data.price);
        return card.sceneObject;
    }

    private static void FreeCoinCard(Transform content, int slot, ConfigItemShopData data)
    {
        var card = Card(content, slot, data.shopItemType, "Daily Gift");
        var entry = card.sceneObject.AddComponent<ItemShop_FreeCoin>();
        entry.itemShopData = data;
        entry.txtCounItem = Amount(card, "0");
        entry.btnBuy = UiBuild.Button("BtnClaim", card, "orange", UiBuild.Center, BuySize, new Vector2(270f, 0f), "ui/icon_gift", "Free");
        entry.txtBuy = ButtonText(entry.btnBuy);
    }

    private static void VideoCoinCard(Transform content, int slot, ConfigItemShopData data, SceneObject lockGroup)
    {
        var card = Card(content, slot, data.shopItemType, "Free Coins");
        var entry = card.sceneObject.AddComponent<ItemShop_VideoCoin>();
        entry.itemShopData = data;
        // This is the popup's own input lock, the same object Build's frame created, not a
        // separate one for the card.
        entry.lockGroup = lockGroup;
        entry.txtCounItem = Amount(card, "x0");
        entry.btnBuy = UiBuild.Button("BtnWatch", card, "purple", UiBuild.Center, BuySize, new Vector2(270f, 0f), "ui/icon_video", "Watch");
        entry.txtBuy = ButtonText(entry.btnBuy);
        // Videos left today, on the button's corner.
        entry.txtCountVideo = UiBuild.Badge("BadgeVideos", entry.btnBuy.transform, new Vector2(BuySize.X * 0.5f - 10f, BuySize.Y * 0.5f - 6f), 64f, out _);
    }

    /// <summary>The label inside a glossy button, where a price or a count is written.</summary>
    public static Label ButtonText(LMUIButton button) => button.sceneObject.Find("Face/Text")!.GetComponent<Label>()!;
}
