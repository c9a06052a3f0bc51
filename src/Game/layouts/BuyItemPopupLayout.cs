using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>The purchase of one power-up: its picture, the amount and a buy button with the price.</summary>
public static class BuyItemPopupLayout
{
    private static readonly Vector2 PanelSize = new(860f, 900f);

    public static BuyItemPopup Build(Transform parent)
    {
        // Opened for a power-up that has run out, in the middle of a play that still has moves.
        var parts = UiBuild.Popup("BuyItemPopup", parent, PanelSize, "Buy a Power-up");
        var buy = parts.root.AddComponent<BuyItemPopup>();
        BuyItemPopup.instance = buy;
        buy.popup = parts.popup;
        buy.lockGroup = parts.lockGroup;
        var panel = parts.popup.transform;

        buy.disc = PowerUpOffer(panel, out buy.icon, out buy.txtCount, out buy.sprite_Undo, out buy.sprite_Suggest, out buy.sprite_Shuffle);
        CoinGroupLayout.BuildCoinGroup(panel, UiBuild.Center, new Vector2(0f, 310f));
        buy.btnWatchAds = UiBuild.Button("BtnBuy", panel, "green", UiBuild.Center, new Vector2(420f, 150f), new Vector2(0f, -280f),
            "ui/icon_coin", Config.COIN_PRICE_ITEM.ToString());
        buy.txtPrice = ShopPopupLayout.ButtonText(buy.btnWatchAds);
        PriceTag.Add(buy.btnWatchAds, Config.COIN_PRICE_ITEM);
        buy.btnClose = MetaBuild.CloseButton(panel, PanelSize);
        return buy;
    }

    /// <summary>The offer in the middle of the panel: the power-up on a disc with light behind it and "x1" beside it.</summary>
    public static PowerUpDisc PowerUpOffer(Transform panel, out Image icon, out Label txtCount,
        out Sprite? undo, out Sprite? suggest, out Sprite? shuffle)
    {
        UiBuild.LightRays(panel, new Vector2(0f, 60f), 560f);
        var disc = new PowerUpDisc
        {
            image = UiBuild.Image("Disc", panel, "ui/btn_round", UiBuild.Center, new Vector2(260f, 260f), new Vector2(0f, 60f)),
            color_Undo = MetaBuild.GoodsDisc(Config.SHOPITEM.UNDO),
            color_Suggest = MetaBuild.GoodsDisc(Config.SHOPITEM.SUGGEST),
            color_Shuffle = MetaBuild.GoodsDisc(Config.SHOPITEM.SHUFFLE),
        };
        icon = UiBuild.Image("Icon", panel, "ui/icon_undo", UiBuild.Center, new Vector2(128f, 128f), new Vector2(0f, 66f));
        icon.transform.localScale = new Vector3(1.3f, 1.3f, 1f);
        UiBuild.Label("TxtX", panel, "x", 56f, Color.white, UiBuild.Center, new Vector2(60f, 70f), new Vector2(120f, -50f));
        txtCount = UiBuild.Label("TxtCount", panel, "1", 72f, Color.white, UiBuild.Center, new Vector2(100f, 90f), new Vector2(170f, -50f));
        undo = UiBuild.LoadSprite("ui/icon_undo");
        suggest = UiBuild.LoadSprite("ui/icon_hint");
        shuffle = UiBuild.LoadSprite("ui/icon_shuffle");
        return disc;
    }
}
