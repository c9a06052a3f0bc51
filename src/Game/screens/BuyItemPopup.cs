using TileTrio.Engine;

namespace TileTrio;

public sealed class BuyItemPopup : Behaviour
{
    public static BuyItemPopup? instance;

    protected override void Awake() => instance = this;

    public void OpenBuyItemPopup(Config.ITEMHELP_TYPE itemType) => sceneObject.SetActive(true);
}
