using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>Shows a list of rewards (the wheel's prize) and grants them on collect, or doubled after a video.</summary>
public sealed class RewardPopup : Behaviour
{
    public static RewardPopup? instance;

    /// <summary>Distance between the centres of neighbouring reward pictures.</summary>
    public const float REWARD_SPACING = 210f;

    public LMUIButton btnClose = null!;
    /// <summary>The double-collect control; hidden when the caller offers no doubling.</summary>
    public LMUIButton btnWatchAds = null!;
    public SceneObject popup = null!;
    public SceneObject lockGroup = null!;
    public SceneObject objLight = null!;
    public List<ConfigItemShopData> listDatas = new();
    public RewardTemplates<RewardItem> itemTemplates = new();
    public Transform contentReward = null!;
    public bool isShowCollectx2 = true;

    private Tween? _lightSpin;
    private readonly List<RewardItem> _items = new();

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        btnClose.OnPointerClickCallBack_Completed.AddListener(TouchClose);
        btnWatchAds.OnPointerClickCallBack_Completed.AddListener(TouchWatchAds);
        popup.GetComponent<LMUIView>()!.HideBehavior.onCallback_Completed.AddListener(HidePopup_Finished);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void OpenRewardPopup(List<ConfigItemShopData> _listDatas, bool _isShowCollectx2)
    {
        listDatas = _listDatas;
        sceneObject.SetActive(true);
        isShowCollectx2 = _isShowCollectx2;
        InitViews();
    }

    private void InitViews()
    {
        SoundManager.instance?.PlaySound_Reward();
        lockGroup.SetActive(false);
        popup.SetActive(false);
        btnClose.sceneObject.SetActive(false);
        btnWatchAds.sceneObject.SetActive(false);
        PopupSteps.DestroyChildren(contentReward);
        _lightSpin?.Kill();
        objLight.transform.localScale = Vector3.Zero;
        InitListRewards();
        InitView_ShowView();
    }

    private void InitListRewards()
    {
        PopupSteps.BuildRewardRow(itemTemplates, contentReward, listDatas, _items, REWARD_SPACING);
    }

    private void InitView_ShowView()
    {
        var seq = Tweens.Sequence();
        seq.InsertCallback(0.1f, () => PopupSteps.Show(popup));
        seq.InsertCallback(0.2f, () => Tweens.Scale(objLight.transform, 1f, 0.3f).SetEase(Ease.OutBack));
        seq.InsertCallback(0.6f, SetRotateLight);
        seq.InsertCallback(0.6f, ShowRewards);
        seq.InsertCallback(1.0f, () =>
        {
            PopupSteps.Replay(btnClose.sceneObject);
            if (isShowCollectx2) PopupSteps.Replay(btnWatchAds.sceneObject);
        });
    }

    private void ShowRewards()
    {
        for (int i = 0; i < _items.Count; i++)
        {
            SoundManager.instance?.PlaySound_WinStarPop();
            _items[i].ShowView();
        }
    }

    private void SetRotateLight()
    {
        _lightSpin?.Kill();
        _lightSpin = ChestPopup.SpinLight(objLight.transform);
    }

    public void TouchClose()
    {
        SoundManager.instance?.PlaySound_Cash();
        for (int i = 0; i < listDatas.Count; i++) Config.BuySucces_ItemShop(listDatas[i]);
        lockGroup.SetActive(true);
        RefreshGameCounts();
        StartRoutine(TouchClose_IEnumerator());
    }

    private IEnumerator TouchClose_IEnumerator()
    {
        yield return Wait.ForSeconds(0.1f);
        popup.GetComponent<LMUIView>()!.HideView();
    }

    public void TouchWatchAds()
    {
        RewardVideo.ShowForReward(lockGroup, WatchAds_Finished, "RewardPopUp");
    }

    private void WatchAds_Finished()
    {
        SoundManager.instance?.PlaySound_Cash();
        // The caller's records keep their amounts: the wheel still shows what its segment holds.
        for (int i = 0; i < listDatas.Count; i++)
        {
            var entry = listDatas[i];
            Config.BuySucces_ItemShop(new ConfigItemShopData(entry.shopItemType, entry.countItem * 2));
        }
        lockGroup.SetActive(true);
        popup.GetComponent<LMUIView>()!.HideView();
        RefreshGameCounts();
    }

    private static void RefreshGameCounts()
    {
        if (GamePlayManager.instance != null) GamePlayManager.instance.SetUpdate_CountItem();
    }

    public void HidePopup_Finished()
    {
        _lightSpin?.Kill();
        if (MenuManager.instance != null) MenuManager.instance.SetRewardPpopup_Finished();
        else if (IsOverOpenWheel()) Config.gameState = Config.GAME_STATE.SHOP;
        else if (GamePlayManager.instance != null) GamePlayManager.instance.SetRewardPpopup_Finished();
        sceneObject.SetActive(false);
    }

    /// <summary>
    /// The wheel's prize goes back to the wheel, which stays open for another spin: play stays paused (the star
    /// meter must not drain behind it) until the wheel itself closes.
    /// </summary>
    private static bool IsOverOpenWheel()
    {
        var wheel = SpinPopup.instance;
        return wheel != null && wheel.sceneObject.activeSelf && GamePlayManager.instance != null;
    }
}
