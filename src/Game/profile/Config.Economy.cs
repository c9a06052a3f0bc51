using TileTrio.Engine;

namespace TileTrio;

/// <summary>Coins, power-up counts and grants.</summary>
public static partial class Config
{
    private const string KEY_COIN = "coin";
    private const int DEFAULT_COIN = 100;

    public static int GetCoin() => Preferences.GetInt(KEY_COIN, DEFAULT_COIN);

    /// <summary>Stores the balance as given; callers check affordability before they spend.</summary>
    public static void SetCoin(int coinValue)
    {
        CountCoinChange(GetCoin(), coinValue);
        StoreInt(KEY_COIN, coinValue);
        currCoin = coinValue;
        RaiseChangeCoin(coinValue);
    }

    /// <summary>Adds to the balance, stopping at the largest one a count can hold instead of wrapping below zero.</summary>
    public static void AddCoin(int amount) => SetCoin(SaturatingAdd(currCoin, amount));

    /// <summary>Grants the goods of a shop record; the seller takes the price itself.</summary>
    public static void BuySucces_ItemShop(ConfigItemShopData itemShopData)
    {
        ArgumentNullException.ThrowIfNull(itemShopData);
        switch (itemShopData.shopItemType)
        {
            case SHOPITEM.COIN:
                AddCoin(itemShopData.countItem);
                break;
            case SHOPITEM.UNDO:
                AddItemHelp(ITEMHELP_TYPE.UNDO, itemShopData.countItem);
                break;
            case SHOPITEM.SUGGEST:
                AddItemHelp(ITEMHELP_TYPE.SUGGEST, itemShopData.countItem);
                break;
            case SHOPITEM.SHUFFLE:
                AddItemHelp(ITEMHELP_TYPE.SHUFFLE, itemShopData.countItem);
                break;
        }
    }

    private static void AddItemHelp(ITEMHELP_TYPE type, int count) =>
        SetCount_ItemHelp(type, SaturatingAdd(GetCount_ItemHelp(type), count));

    // A run of doubled rewards must never wrap a balance round to a negative number.
    internal static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>A count below 0 (a hand-edited profile) reads as 0, so the button offers to buy more.</summary>
    public static int GetCount_ItemHelp(ITEMHELP_TYPE itemHelpType) =>
        Math.Max(0, Preferences.GetInt(ItemHelpKey(itemHelpType), itemHelpType == ITEMHELP_TYPE.UNDO ? 3 : 4));

    public static void SetCount_ItemHelp(ITEMHELP_TYPE itemHelpType, int count) => StoreInt(ItemHelpKey(itemHelpType), count);

    public static SHOPITEM ConvertItemHelpTypeToShopItem(ITEMHELP_TYPE itemHelpType) => itemHelpType switch
    {
        ITEMHELP_TYPE.UNDO => SHOPITEM.UNDO,
        ITEMHELP_TYPE.SUGGEST => SHOPITEM.SUGGEST,
        _ => SHOPITEM.SHUFFLE,
    };

    // The stored key is the member's name; literals, so no string is built per read.
    private static string ItemHelpKey(ITEMHELP_TYPE type) => type switch
    {
        ITEMHELP_TYPE.UNDO => "UNDO",
        ITEMHELP_TYPE.SUGGEST => "SUGGEST",
        ITEMHELP_TYPE.SHUFFLE => "SHUFFLE",
        _ => type.ToString(),
    };
}
