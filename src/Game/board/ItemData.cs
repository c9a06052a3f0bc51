namespace TileTrio;

/// <summary>One item picture of a level. All tiles dealt the same item share one object, so the bar can count by identity.</summary>
public sealed class ItemData
{
    public Config.ITEM_TYPE itemType;

    public ItemData() { }

    public ItemData(Config.ITEM_TYPE _itemType) => itemType = _itemType;

    public override string ToString() => itemType.ToString();
}
