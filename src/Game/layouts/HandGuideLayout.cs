using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The pointing hands: "HandGuide" for the level-1 lesson and the next-level hint, "HandGuide2" for the button lessons
/// and the idle prompt. Each draws on screen or over the board, by where it is placed.
/// </summary>
public static class HandGuideLayout
{
    public const string HAND_GUIDE2 = "HandGuide2";

    public static readonly Template<Transform> Hand = new(GameLevelManager.HAND_GUIDE, () => Build(GameLevelManager.HAND_GUIDE));
    public static readonly Template<Transform> Hand2 = new(HAND_GUIDE2, () => Build(HAND_GUIDE2));

    public static void Register()
    {
        Resources.Register(GameLevelManager.HAND_GUIDE, Hand);
        Resources.Register(HAND_GUIDE2, Hand2);
    }

    // A UI root, so the hand lays out under a canvas; outside one it behaves as a plain transform.
    private static Transform Build(string name) => new SceneObject(name, ui: true).AddComponent<HandGuide>().transform;
}
