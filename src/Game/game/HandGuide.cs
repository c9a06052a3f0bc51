using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>
/// The pointing hand of the lessons and prompts. Its origin is the fingertip. Under a canvas it draws as a UI
/// image (buttons, popups); elsewhere as a world sprite above the board (lesson tiles).
/// </summary>
public sealed class HandGuide : Behaviour
{
    public const string SPRITE_PATH = "Sprite/ui/hand";
    public const string WORLD_LAYER = "Effect";
    public const int WORLD_ORDER = 100;

    // Fingertip of the picture, in 0..1 of its size from the bottom-left (pixel 22, 16 of 160 by 200).
    private static readonly Vector2 Tip = new(22f / 160f, 1f - 16f / 200f);
    private const float UI_SCALE = 0.9f;
    private const float WORLD_SCALE = 0.85f;

    /// <summary>Tap-like bob towards the fingertip's direction, in the hand's own units.</summary>
    public float tapDistance = 0.35f;

    /// <summary>When set, the hand stays on this transform, e.g. a button the layout moves after a resize.</summary>
    public Transform? follow;

    private SceneObject? _art;

    protected override void Awake()
    {
        var sprite = Resources.Load<Sprite>(SPRITE_PATH);
        if (sceneObject.GetComponentInParent<Canvas>() != null) BuildUi(sprite);
        else BuildWorld(sprite);
    }

    protected override void Update()
    {
        if (follow == null) return;
        var p = follow.position;
        transform.position = new Vector3(p.X, p.Y, 0f);
    }

    private void BuildUi(Sprite? sprite)
    {
        var art = new SceneObject("Hand", transform, ui: true);
        var rt = (RectTransform)art.transform;
        rt.pivot = Tip;
        rt.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(160f, 200f) * UI_SCALE);
        var image = art.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = false;
        _art = art;
        StartTap(new Vector3(-60f, 60f, 0f) * tapDistance);
    }

    private void BuildWorld(Sprite? sprite)
    {
        var art = new SceneObject("Hand", transform);
        var holder = new SceneObject("Picture", art.transform);
        var r = holder.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayerName = WORLD_LAYER;
        r.sortingOrder = WORLD_ORDER;
        // Sprites pivot on their centre: shift the picture so the fingertip sits on the origin.
        holder.transform.localPosition = new Vector3((0.5f - Tip.X) * 1.6f, (0.5f - Tip.Y) * 2.0f, 0f);
        art.transform.localScale = new Vector3(WORLD_SCALE, WORLD_SCALE, 1f);
        _art = art;
        StartTap(new Vector3(-0.6f, 0.6f, 0f) * tapDistance);
    }

    private void StartTap(Vector3 towardsTip)
    {
        var t = _art!.transform;
        t.localPosition = -towardsTip;
        Tweens.LocalMove(t, Vector3.Zero, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
