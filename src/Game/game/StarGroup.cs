using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>
/// The star meter in the header: a score that starts full, drains once the grace time after the start or the
/// last triple has passed, and is topped up by triples. Stars are lost at the level's thresholds and never return.
/// </summary>
public sealed class StarGroup : Behaviour
{
    /// <summary>Bar width in canvas units; the markers are placed along a bar of this width centred on 0.</summary>
    public const float BAR_WIDTH = 573f;

    public List<Image> listStars = new();
    public Sprite? spriteStar_Normal;
    public Sprite? spriteStar_Dark;
    public Image imgProgress = null!;
    public int currStar = 3;
    public const float SCORE_MAX = 100.0f;
    public bool isCountDownTime;
    public ConfigLevelGame? configLevelGame;
    public float countDownTimeA;
    public float score = SCORE_MAX;

    private Tween? _fillTween;

    public void InitStarGroup(ConfigLevelGame _configLevelGame)
    {
        configLevelGame = _configLevelGame;
        score = SCORE_MAX;
        isCountDownTime = true;
        for (int i = 0; i < listStars.Count; i++)
        {
            float x = _configLevelGame.listScrore_Stars[i + 1] / SCORE_MAX * BAR_WIDTH - BAR_WIDTH * 0.5f;
            listStars[i].rectTransform.anchoredPosition = new Vector2(x, 0f);
        }
        imgProgress.fillAmount = 1f;
    }

    /// <summary>A revive carries on from the score and stars of the moment of the loss.</summary>
    public void Revive_InitStarGroup() { }

    public int GetCurrStar() => currStar;

    protected override void Update()
    {
        if (Config.gameState != Config.GAME_STATE.PLAYING || IsTutorialPending()) return;
        float dt = Time.deltaTime;
        countDownTimeA += dt;
        if (!isCountDownTime || configLevelGame == null || countDownTimeA <= configLevelGame.timeA) return;
        score -= dt * ConfigLevelGame.scoreInterval_Decrease;
        if (score <= 0f)
        {
            score = 0f;
            isCountDownTime = false;
        }
        imgProgress.fillAmount = Math.Clamp(score / SCORE_MAX, 0f, 1f);
        UpdateStar();
    }

    private static bool IsTutorialPending() =>
        Config.CheckTutorial_1(GamePlayManager.PlayingLevel) || Config.CheckTutorial_2(GamePlayManager.PlayingLevel) || Config.CheckTutorial_3(GamePlayManager.PlayingLevel) || Config.CheckTutorial_4(GamePlayManager.PlayingLevel);

    private void UpdateStar()
    {
        if (currStar <= 0) return;
        if (MathF.Ceiling(score) < configLevelGame!.listScrore_Stars[currStar]) ChangeStar();
    }

    private void ChangeStar()
    {
        if (currStar == 0) return;
        currStar -= 1;
        var marker = listStars[currStar];
        var t = marker.transform;
        var seq = Tweens.Sequence();
        seq.Insert(0f, Tweens.Scale(t, 0f, 0.1f).SetEase(Ease.OutQuad));
        seq.Insert(0f, Tweens.LocalRotate(t, new Vector3(0f, 0f, GameRandom.Range(90f, 180f)), 0.1f).SetEase(Ease.OutQuad));
        seq.InsertCallback(0.1f, () =>
        {
            marker.sprite = spriteStar_Dark;
            marker.SetNativeSize();
        });
        seq.Insert(0.15f, Tweens.LocalRotate(t, Vector3.Zero, 0.2f).SetEase(Ease.OutBounce));
        seq.Insert(0.15f, Tweens.Scale(t, 1f, 0.2f).SetEase(Ease.OutBounce));
    }

    public void AddScore()
    {
        if (!isCountDownTime || configLevelGame == null) return;
        score += ConfigLevelGame.scoreInterval_Increase;
        countDownTimeA = 0f;
        if (score >= SCORE_MAX) score = SCORE_MAX;
        else if (currStar < 3 && score >= configLevelGame.listScrore_Stars[currStar + 1])
            score = configLevelGame.listScrore_Stars[currStar + 1] - 0.01f;
        _fillTween?.Kill();
        _fillTween = Tweens.Fill(imgProgress, score / SCORE_MAX, 0.2f).SetEase(Ease.Linear);
    }
}
