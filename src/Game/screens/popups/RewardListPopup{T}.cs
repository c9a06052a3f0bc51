using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>
/// The two popups that lay out a row of rewards under a turning light, the chest and the reward popup: they share
/// the row, the light and the video button; each keeps its own reveal and its own way of granting.
/// </summary>
public abstract class RewardListPopup<T> : Popup<T> where T : RewardListPopup<T>
{
    /// <summary>Distance between the centres of neighbouring reward pictures.</summary>
    public const float REWARD_SPACING = 210f;

    public LMUIButton btnWatchAds = null!;
    public SceneObject objLight = null!;
    public List<ConfigItemShopData> listDatas = new();
    public RewardTemplates<RewardItem> itemTemplates = new();
    public Transform contentReward = null!;

    private Tween? _lightSpin;
    private readonly List<RewardItem> _items = new();

    protected override void Start()
    {
        base.Start();
        btnWatchAds.OnPointerClickCallBack_Completed.AddListener(TouchWatchAds);
    }

    public abstract void TouchWatchAds();

    /// <summary>The pictures of the previous opening go; the light waits at nothing for its entrance.</summary>
    protected void ClearRewards()
    {
        PopupSteps.DestroyChildren(contentReward);
        objLight.transform.localScale = Vector3.Zero;
    }

    protected void InitListRewards() =>
        BuildRewardRow(itemTemplates, contentReward, listDatas, _items, REWARD_SPACING);

    /// <summary>Shows the pictures of the row, each with its entrance and, when asked, its pop sound.</summary>
    protected void ShowRewards(bool withSound)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            if (withSound) SoundManager.instance?.PlaySound_WinStarPop();
            _items[i].ShowView();
        }
    }

    protected void SetRotateLight()
    {
        _lightSpin?.Kill();
        _lightSpin = Own(SpinLight(objLight.transform));
    }

    /// <summary>The light behind a reward turns clockwise, 90° a second, for as long as it is shown.</summary>
    public static Tween SpinLight(Transform light) =>
        Tweens.LocalRotate(light, new Vector3(0f, 0f, -90f), 1f, RotateMode.FastBeyond360)
            .SetRelative()
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental);

    /// <summary>Makes one reward picture per entry under <paramref name="content"/>, in order, and spaces them in a row.</summary>
    private static void BuildRewardRow(RewardTemplates<RewardItem> templates, Transform content,
        IReadOnlyList<ConfigItemShopData> datas, List<RewardItem> items, float spacing)
    {
        items.Clear();
        for (int i = 0; i < datas.Count; i++)
        {
            var item = templates.For(datas[i].shopItemType).Instantiate(content);
            item.InitSpinItem(datas[i]);
            items.Add(item);
        }
        ArrangeRow(items, spacing);
    }

    /// <summary>Spaces a row of reward pictures evenly around the row's centre, in the order they were added.</summary>
    private static void ArrangeRow(IReadOnlyList<RewardItem> items, float spacing)
    {
        float first = -(items.Count - 1) * spacing * 0.5f;
        for (int i = 0; i < items.Count; i++)
            ((RectTransform)items[i].transform).anchoredPosition = new Vector2(first + i * spacing, 0f);
    }
}
