using TileTrio.Engine;

namespace TileTrio;

public sealed class FreeItemPopup : Behaviour
{
    public static FreeItemPopup? instance;

    protected override void Awake() => instance = this;

    public void OpenFreeItemPopup(Config.ITEMHELP_TYPE itemType) => sceneObject.SetActive(true);
}
