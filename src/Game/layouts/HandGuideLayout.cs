using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>The pointing hand of the level-1 lesson ("HandGuide"): its fingertip is the object's origin, and it taps.</summary>
public static class HandGuideLayout
{
    public const float Scale = 0.9f;
    /// <summary>hand.png is 160×200 with the fingertip at pixel (22, 16).</summary>
    public static readonly Vector3 FingertipOffset = new((80f - 22f) / 100f * Scale, -(100f - 16f) / 100f * Scale, 0f);

    public static readonly Template<Transform> Hand = new("HandGuide", Build);

    public static void Register()
    {
        if (!Resources.Exists(GameLevelManager.HAND_GUIDE)) Resources.Register(GameLevelManager.HAND_GUIDE, Hand);
    }

    private static Transform Build()
    {
        var root = new SceneObject("HandGuide");
        var pic = new SceneObject("hand", root.transform);
        pic.transform.localPosition = FingertipOffset;
        pic.transform.localScale = new Vector3(Scale, Scale, 1f);
        var r = pic.AddComponent<SpriteRenderer>();
        r.sprite = Resources.Load<Sprite>("Sprite/ui/hand");
        r.sortingLayerName = "TutUI";
        r.sortingOrder = 100;
        Tweens.LocalMove(pic.transform, FingertipOffset + new Vector3(0.25f, -0.25f, 0f), 0.45f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return root.transform;
    }
}
