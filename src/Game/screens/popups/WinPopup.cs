using System.Collections;
using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>
/// The panel of a won level: grants four coins per star, records the stars, reveals them one by one, offers
/// ten times the coins for a video, feeds the chest-star meter and leads on with interstitials by the win rhythm.
/// </summary>
public sealed class WinPopup : Popup<WinPopup>
{
    /// <summary>Where the effect stars land: the chest icon, in the meter's coordinates.</summary>
    public static readonly Vector2 CHEST_TARGET = new(276f, 8f);

    public LMUIButton btnReward = null!;
    public LMUIButton btnNext = null!;
    public LMUIButton btnChest = null!;
    public Image objLight = null!;
    public List<SceneObject> listStars = new();
    public Label txtRewardCoin = null!;
    public Image bgPopup = null!;
    public int countStar;
    public int coinValue;
    public int addStar;
    public int thisLevel;
    public Label txtOffer = null!;
    public Label txtOfferShadow = null!;
    public Sequence? sequenceShowView;
    public Label txtChestCountStar = null!;
    public Image imgChestProgress = null!;
    public List<Image> listChest_EfxStars = new();
    /// <summary>The win is a daily's: its stars make the day's medal, not the level's record or the chest's.</summary>
    public bool isDaily;
    /// <summary>A daily won again: its day paid its coins at the first win, so this one pays none.</summary>
    public bool isRewardTaken;

    private readonly List<Vector2> _efxStarStarts = new();
    private int _chestStarsBefore;
    private Tween? _lightTween;

    public override LMUIButton? MainButton => btnNext;

    protected override void Awake()
    {
        base.Awake();
        for (int i = 0; i < listChest_EfxStars.Count; i++)
            _efxStarStarts.Add(listChest_EfxStars[i].rectTransform.anchoredPosition);
    }

    protected override void Start()
    {
        base.Start();
        btnChest.OnPointerClickCallBack_Completed.AddListener(TouchOpenChest);
        btnReward.OnPointerClickCallBack_Completed.AddListener(TouchXReward);
        btnNext.OnPointerClickCallBack_Completed.AddListener(TouchNext);
    }

    public void ShowWinPopup(int _level, int _countStar, int _coinValue)
    {
        SoundManager.instance?.PlaySound_Win();
        thisLevel = _level;
        Config.interstitialAd_countWin += 1;
        Log.Debug("_countStar" + _countStar + "_" + Config.currSelectLevel + "_" + Config.LevelStar(Config.currSelectLevel));
        countStar = _countStar;
        coinValue = isRewardTaken ? 0 : _countStar * 4;
        BeginOpening();
        txtRewardCoin.text = string.Format("{0}", coinValue);
        RewardFlight.MarkOrigin(txtRewardCoin.rectTransform);
        Config.AddCoin(coinValue);
        if (isDaily) addStar = 0;
        else RecordLevelStars(_level);
        // Stored now: the meter only shows the stars arriving, and a player who leaves before it has must not lose
        // them for good. A full meter stays full until a chest opens from it.
        _chestStarsBefore = Config.GetChestCountStar();
        if (!isDaily) Config.AddChestCountStar(addStar);
        InitViews();
    }

    /// <summary>
    /// The previous best is read before the new result is recorded: a replay adds only the stars above it. It is
    /// the won level's own best: the picked level is only set by a pick or a win, so after a fresh start it names
    /// another level.
    /// </summary>
    private void RecordLevelStars(int _level)
    {
        addStar = Math.Max(countStar - Config.LevelStar(_level), 0);
        Log.Debug("AddStar " + addStar);
        Config.SetLevelStar(_level, countStar);
    }

    private void InitViews()
    {
        btnNext.sceneObject.SetActive(false);
        btnReward.sceneObject.SetActive(false);
        txtOffer.text = string.Format("{0}", coinValue * 10);
        txtOfferShadow.text = txtOffer.text;
        for (int i = 0; i < listStars.Count; i++) listStars[i].SetActive(false);
        InitViews_ShowView();
        InitChestStar();
    }

    private void InitViews_ShowView()
    {
        sequenceShowView?.Kill();
        var seq = Timeline();
        sequenceShowView = seq;
        seq.InsertCallback(0.01f, () => PopupSteps.Show(popup));
        for (int i = 0; i < 3; i++)
        {
            int index = i;
            seq.InsertCallback(0.4f + 0.2f * i, () => ShowStar(index));
        }
        seq.InsertCallback(0.8f, SetRotateLight);
        seq.InsertCallback(1.5f, () =>
        {
            btnReward.sceneObject.SetActive(true);
            // Ten times nothing is no offer: a win without stars keeps the video from being watched for no reward.
            PopupSteps.SetUsable(btnReward, coinValue > 0);
            btnReward.sceneObject.GetComponent<LMUIView>()?.ShowView();
        });
        if (thisLevel == 1)
            seq.InsertCallback(1.61f, () => GamePlayManager.instance?.ShowTut_NextLevel(btnNext.transform.position));
        seq.InsertCallback(thisLevel == 1 ? 1.8f : 3.5f, () => PopupSteps.Show(btnNext.sceneObject));
        seq.OnComplete(ShowViewFinished);
    }

    private void ShowStar(int index)
    {
        if (countStar < index + 1 || index >= listStars.Count) return;
        SoundManager.instance?.PlaySound_WinStarPop();
        PopupSteps.Show(listStars[index]);
    }

    private void ShowViewFinished() { }

    /// <summary>Does nothing: the chest button learns whether a video is there when the meter settles.</summary>
    public void ShowChestButtonWathcVideoAvaiable() { }

    /// <summary>A steady clockwise spin of the rays, 90 degrees per second.</summary>
    private void SetRotateLight()
    {
        _lightTween?.Kill();
        _lightTween = Own(Tweens.LocalRotate(objLight.transform, new System.Numerics.Vector3(0f, 0f, -90f), 1.0f, RotateMode.FastBeyond360)
            .SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental));
    }

    public void TouchNext()
    {
        int n = Config.currLevel;
        int c = Config.interstitialAd_countWin;
        var ads = AdService.instance;
        InterstitialStep.ThenRun(IsInterstitialDue(n, c), lockGroup, static () => GamePlayManager.instance?.SetNextGame());
        ads?.HideBannerAd();
        ads?.HideBanner2Ad();
    }

    /// <summary>The win rhythm: every third win on the first levels, every second up to 10, then every win.</summary>
    public static bool IsInterstitialDue(int currLevel, int countWin)
    {
        if (currLevel <= 5) return countWin % 3 == 0;
        if (currLevel <= 10) return countWin % 2 == 0;
        return true;
    }

    public void TouchHome()
    {
        lockGroup.SetActive(true);
        InterstitialStep.ThenRun(true, null, GoHome);
    }

    // The banners of the level's end would otherwise stay up over the menu.
    private static void GoHome()
    {
        AdService.instance?.HideBannerAd();
        AdService.instance?.HideBanner2Ad();
        SceneManager.LoadScene("Menu");
    }

    public void TouchXReward()
    {
        var ads = AdService.instance;
        if (ads == null || !ads.isRewardAds_Avaiable())
        {
            GamePlayManager.instance?.SetNextGame();
            return;
        }
        lockGroup.SetActive(true);
        ads.ShowRewardAd_CallBack(XRewardAd_Finished, "", 0);
    }

    private void XRewardAd_Finished(AdService.ADS_CALLBACK_STATE state)
    {
        lockGroup.SetActive(false);
        if (state != AdService.ADS_CALLBACK_STATE.SUCCESS) return;
        btnReward.Interactable = false;
        xReward_Finished();
        AnalyticsService.instance?.LogShowReward("x4Reward");
    }

    private void xReward_Finished()
    {
        txtRewardCoin.text = string.Format("{0}", coinValue * 10);
        Own(Tweens.PunchScale(txtRewardCoin.transform, new System.Numerics.Vector3(0.2f, 0.2f, 0.2f), 2.0f, 5, 1.0f).SetEase(Ease.InQuart));
        RewardFlight.MarkOrigin(txtRewardCoin.rectTransform);
        Config.AddCoin(coinValue * 9);
        StartRoutine(WaitToNextGame(1.5f));
    }

    private IEnumerator WaitToNextGame(float x)
    {
        yield return Wait.ForSeconds(x);
        // A chest or rating prompt that opened over the popup meanwhile is not torn down by the next level's load.
        while (PopupStack.instance != null && PopupStack.instance.IsCovered(this)) yield return null;
        GamePlayManager.instance?.SetNextGame();
    }

    public void TouchOpenChest() { }

    private void InitChestStar()
    {
        txtChestCountStar.text = string.Format("{0}/{1}", _chestStarsBefore, Config.CHEST_STAR_MAX);
        imgChestProgress.fillAmount = _chestStarsBefore / (float)Config.CHEST_STAR_MAX;
        btnChest.Interactable = false;
        StartRoutine(AddChestStar_Finished());
    }

    private IEnumerator AddChestStar_Finished()
    {
        yield return Wait.ForSeconds(1.5f);
        AddChestStar(addStar);
        yield return Wait.ForSeconds(0.45f);
        int stored = Config.GetChestCountStar();
        txtChestCountStar.text = string.Format("{0}/{1}", stored, Config.CHEST_STAR_MAX);
        Own(Tweens.Fill(imgChestProgress, stored / (float)Config.CHEST_STAR_MAX, 0.2f));
        var chestImage = btnChest.sceneObject.GetComponent<Image>();
        // A daily leaves the chest as it was, even a full one: it opens on the campaign's next win.
        if (stored < Config.CHEST_STAR_MAX || isDaily)
        {
            if (chestImage != null) chestImage.color = Color.white;
            btnChest.Interactable = AdService.instance != null && AdService.instance.isRewardAds_Avaiable();
            yield break;
        }
        if (chestImage != null) chestImage.color = new Color(200f / 255f, 200f / 255f, 200f / 255f, 1f);
        Config.SetChestCountStar(0);
        GamePlayManager.instance?.OpenChestPopup(true);
        AdService.instance?.HideBannerAd();
    }

    private void AddChestStar(int stars)
    {
        for (int i = 0; i < stars && i < listChest_EfxStars.Count; i++)
        {
            var efx = listChest_EfxStars[i];
            var rt = efx.rectTransform;
            rt.anchoredPosition = _efxStarStarts[i];
            rt.localScale = Vector3.One;
            efx.sceneObject.SetActive(true);
            Own(Tweens.AnchorPos(rt, CHEST_TARGET, 0.5f).OnComplete(() => efx.sceneObject.SetActive(false)));
            Own(Tweens.Scale(rt, 0.2f, 0.4f));
        }
    }

    public void SetDisableNativeAd() => bgPopup.raycastTarget = true;

    public void SetEnableNativeAd() => bgPopup.raycastTarget = false;
}
