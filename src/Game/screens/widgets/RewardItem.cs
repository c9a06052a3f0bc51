using TileTrio.Engine;

namespace TileTrio;

/// <summary>One reward picture in the chest or reward popup: the goods' picture, a plus sign and the amount.</summary>
public sealed class RewardItem : Behaviour
{
    public Label txtCountItem = null!;
    public ConfigItemShopData configItemShopData = null!;
    public LMUIView view = null!;

    public void InitSpinItem(ConfigItemShopData _configItemShopData)
    {
        configItemShopData = _configItemShopData;
        txtCountItem.text = string.Format("+{0}", _configItemShopData.countItem);
        view.sceneObject.SetActive(false);
    }

    public void ShowView() => view.ShowView();
}
