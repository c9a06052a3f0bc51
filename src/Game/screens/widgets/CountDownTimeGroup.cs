using System.Globalization;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// A countdown in game time, shown as hh:mm:ss and/or as a draining gauge, that reports <c>END</c> once when it
/// reaches zero. Idle after <see cref="InitCountDownTimeGroup"/>, running after <see cref="StartCountDownTime"/>.
/// </summary>
public sealed class CountDownTimeGroup : Behaviour
{
    /// <summary>The text is refreshed at most this often; a whole second changes far less often than frames come.</summary>
    public const float TEXT_REFRESH = 0.1f;

    public bool UseText = true;
    public bool isRound;
    public bool isUse_S = true;
    public Label? timeTxt;
    public bool UseImage;
    public Image? timeImg;
    public float initTime;
    public float countTime;
    public float lastCountDownTime;
    public bool isStartCountTime;
    public Action<Config.COUNTDOWN_TIME_TYPE> CountDownTimeGroup_Callback = static _ => { };

    private int _shownSeconds = -1;

    public void InitCallBack(Action<Config.COUNTDOWN_TIME_TYPE>? callback) =>
        CountDownTimeGroup_Callback = callback ?? (static _ => { });

    public void InitCountDownTimeGroup(float _initTime)
    {
        initTime = countTime = _initTime;
        ShowTime();
    }

    public void StartCountDownTime()
    {
        isStartCountTime = true;
        lastCountDownTime = countTime;
    }

    public void StopCountDownTime() => isStartCountTime = false;

    public void ShowTime()
    {
        if (UseText && timeTxt != null) ShowText();
        if (UseImage && timeImg != null) timeImg.fillAmount = initTime > 0f ? countTime / initTime : 0f;
    }

    private void ShowText()
    {
        // The same whole second gives the same text; skip building it again.
        int h = (int)MathF.Floor(countTime / 3600f);
        int r = (int)MathF.Floor(countTime - h * 3600f);
        int shown = h * 3600 + r;
        if (shown == _shownSeconds) return;
        _shownSeconds = shown;
        timeTxt!.text = string.Create(CultureInfo.InvariantCulture, $"{h:00}:{r / 60:00}:{r % 60:00}");
    }

    protected override void Update()
    {
        if (!isStartCountTime) return;
        countTime -= Time.deltaTime;
        if (UseText && lastCountDownTime - countTime >= TEXT_REFRESH)
        {
            lastCountDownTime = countTime;
            ShowTime();
        }
        if (UseImage) ShowTime();
        if (countTime > 0f) return;
        countTime = 0f;
        ShowTime();
        isStartCountTime = false;
        Log.Debug("AAAAAAAAAAAAAAAAAA:" + isStartCountTime);
        CountDownTimeGroup_Callback(Config.COUNTDOWN_TIME_TYPE.END);
    }
}
