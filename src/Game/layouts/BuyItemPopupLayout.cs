using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The purchase of one power-up: its name and picture, the amount, and a buy button with the price. The balance sits
/// at the top right of the screen, where the win popup shows it too, so it is not taken for the price.
/// </summary>
public static class BuyItemPopupLayout
{
    private static readonly Vector2 PanelSize = new(860f, 900f);
    private static readonly Vector2 BuySize = new(480f, 150f);

    public static BuyItemPopup Build(Transform parent)
    {
        // Opened for a power-up that has run out, in the middle of a play that still has moves.
        var buy = UiBuild.Popup<BuyItemPopup>(parent, PanelSize, "Buy a Power-up", out var parts);
        BuyItemPopup.instance = buy;
        var panel = parts.popup.transform;

        PowerUpOffer(panel, buy);
        CoinGroupLayout.BuildCoinGroup(parts.root.transform, UiBuild.TopRight, new Vector2(-200f, -110f));
        buy.btnWatchAds = UiBuild.Button("BtnBuy", panel, "green", UiBuild.Center, BuySize, new Vector2(0f, -280f));
        buy.txtPrice = PriceFace(buy.btnWatchAds, Config.COIN_PRICE_ITEM);
        PriceTag.Add(buy.btnWatchAds, Config.COIN_PRICE_ITEM);
        buy.btnClose = MetaBuild.CloseButton(panel, PanelSize);
        return buy;
    }

    /// <summary>"Buy", then the coin and the price: the button says what the coins are for.</summary>
    private static Label PriceFace(LMUIButton button, int price)
    {
        var face = button.transform.Find("Face")!;
        float size = BuySize.Y * 0.36f;
        UiBuild.Label("TxtBuy", face, "Buy", size, Color.white, UiBuild.Center, new Vector2(170f, 110f), new Vector2(-120f, 0f));
        UiBuild.Image("Coin", face, "ui/icon_coin", UiBuild.Center, new Vector2(90f, 90f), new Vector2(10f, 0f)).preserveAspect = true;
        return UiBuild.Label("Text", face, price.ToString(), size, Color.white, UiBuild.Center, new Vector2(160f, 110f),
            new Vector2(130f, 0f));
    }

    /// <summary>
    /// The offer in the middle of the panel: the power-up's name under the title, the power-up on a disc with light
    /// behind it, and "x1" beside it.
    /// </summary>
    public static void PowerUpOffer<T>(Transform panel, PowerUpOfferPopup<T> offer) where T : PowerUpOfferPopup<T>
    {
        offer.txtName = UiBuild.Label("TxtName", panel, "", 70f, UiPalette.DeepBlue, UiBuild.Center, new Vector2(600f, 100f),
            new Vector2(0f, 290f));
        offer.name_Undo = MetaBuild.GoodsName(Config.SHOPITEM.UNDO);
        offer.name_Suggest = MetaBuild.GoodsName(Config.SHOPITEM.SUGGEST);
        offer.name_Shuffle = MetaBuild.GoodsName(Config.SHOPITEM.SHUFFLE);
        UiBuild.LightRays(panel, new Vector2(0f, 40f), 560f);
        offer.disc = new PowerUpDisc
        {
            image = UiBuild.Image("Disc", panel, "ui/btn_round", UiBuild.Center, new Vector2(260f, 260f), new Vector2(0f, 40f)),
            color_Undo = MetaBuild.GoodsDisc(Config.SHOPITEM.UNDO),
            color_Suggest = MetaBuild.GoodsDisc(Config.SHOPITEM.SUGGEST),
            color_Shuffle = MetaBuild.GoodsDisc(Config.SHOPITEM.SHUFFLE),
        };
        offer.icon = UiBuild.Image("Icon", panel, "ui/icon_undo", UiBuild.Center, new Vector2(128f, 128f), new Vector2(0f, 46f));
        offer.icon.transform.localScale = new Vector3(1.3f, 1.3f, 1f);
        UiBuild.Label("TxtX", panel, "x", 56f, Color.white, UiBuild.Center, new Vector2(60f, 70f), new Vector2(120f, -70f));
        offer.txtCount = UiBuild.Label("TxtCount", panel, "1", 72f, Color.white, UiBuild.Center, new Vector2(100f, 90f), new Vector2(170f, -70f));
        offer.sprite_Undo = UiBuild.LoadSprite("ui/icon_undo");
        offer.sprite_Suggest = UiBuild.LoadSprite("ui/icon_hint");
        offer.sprite_Shuffle = UiBuild.LoadSprite("ui/icon_shuffle");
    }
}
