using TileTrio.Engine;

namespace TileTrio;

/// <summary>The pointing hand asset "HandGuide" of the level-1 lesson; the hand draws itself over the board.</summary>
public static class HandGuideLayout
{
    public static readonly Template<Transform> Hand = new("HandGuide", Build);

    public static void Register()
    {
        if (!Resources.Exists(GameLevelManager.HAND_GUIDE)) Resources.Register(GameLevelManager.HAND_GUIDE, Hand);
    }

    private static Transform Build() => new SceneObject("HandGuide").AddComponent<HandGuide>().transform;
}
