using TileTrio.Engine;

namespace TileTrio;

public sealed class ShopPopup2 : Behaviour
{
    public static ShopPopup2? instance;

    protected override void Awake() => instance = this;

    public void OpenPopup() => sceneObject.SetActive(true);
}
