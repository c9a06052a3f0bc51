using TileTrio.Engine;

namespace TileTrio;

/// <summary>The reward picture on one segment of the wheel.</summary>
public sealed class SpinItem : Behaviour
{
    public Label txtCountItem = null!;
    public ConfigItemShopData configItemShopData = null!;

    public void InitSpinItem(ConfigItemShopData _configItemShopData)
    {
        configItemShopData = _configItemShopData;
        txtCountItem.text = string.Format("+{0}", _configItemShopData.countItem);
    }
}
