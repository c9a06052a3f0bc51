namespace TileTrio;

/// <summary>One grant or sale of goods: what kind, how many, and the coin price (0 for rewards).</summary>
public sealed class ConfigItemShopData
{
    public Config.SHOPITEM shopItemType;
    public int countItem;
    public int price;

    public ConfigItemShopData()
    {
    }

    public ConfigItemShopData(Config.SHOPITEM shopItemType, int countItem, int price = 0)
    {
        this.shopItemType = shopItemType;
        this.countItem = countItem;
        this.price = price;
    }

    public override string ToString() => $"{shopItemType} x{countItem} ({price} coins)";
}
