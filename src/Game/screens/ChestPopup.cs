using TileTrio.Engine;

namespace TileTrio;

public sealed class ChestPopup : Behaviour
{
    public static ChestPopup? instance;

    protected override void Awake() => instance = this;

    public void OpenChestPopup(bool isFullStar) => sceneObject.SetActive(true);
}
