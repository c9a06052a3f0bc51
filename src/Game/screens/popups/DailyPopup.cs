using System.Globalization;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The daily calendar: a month of days with their medals, the streak and the trophies, and Play for the day picked.
/// It opens on today; the arrows turn between the previous month and this one, the only days that can be played.
/// Days after today show but cannot be played. Every figure comes from the profile by the clock of the moment the
/// calendar opens.
/// </summary>
public sealed class DailyPopup : Popup<DailyPopup>
{
    public enum DAILYPOPUP_ACTION_TYPE { Close = 0, Play = 1 }

    public const int GRID_DAYS = 42;
    public const string TEXT_STREAK = "Streak {0}";
    public const string TEXT_TROPHIES = "Trophies {0}";
    public const string TEXT_MONTH_PROGRESS = "{0} of {1} days done";
    public const string TEXT_MONTH_TROPHY = "Every day done: trophy won!";
    public const string TEXT_DAY = "{0} · {1}";
    public const string TEXT_DAY_WON = "{0} · {1} medal";
    public const string TEXT_DAY_LOCKED = "{0} · opens on its day";
    public const string TEXT_CLOCK_BEHIND = "The clock went back: later days wait for it";

    /// <summary>How hard each weekday's board is, Monday first: the pools the date draws from rise through the week.</summary>
    public static readonly string[] WeekdayLevels = { "Gentle", "Easy", "Medium", "Tricky", "Tough", "Hard", "Super Hard" };

    public Label txtMonth = null!;
    public Label txtStreak = null!;
    public Label txtTrophies = null!;
    public Label txtMonthProgress = null!;
    public Image imgMonthTrophy = null!;
    public Label txtDay = null!;
    public LMUIButton btnPrevMonth = null!;
    public LMUIButton btnNextMonth = null!;
    public LMUIButton btnPlay = null!;
    /// <summary>The gold frame behind the day picked.</summary>
    public Image imgSelect = null!;
    public List<DailyDayCell> listDays = new();
    public DAILYPOPUP_ACTION_TYPE typeAction;

    /// <summary>Today, the month shown (its first day) and the day picked; read again whenever the calendar opens.</summary>
    public DateOnly today;
    public DateOnly month;
    public DateOnly selectedDay;

    private Dictionary<int, int> _medals = new();

    public override LMUIButton? MainButton => btnPlay;

    protected override void Start()
    {
        base.Start();
        btnPrevMonth.OnPointerClickCallBack_Completed.AddListener(TouchPrevMonth);
        btnNextMonth.OnPointerClickCallBack_Completed.AddListener(TouchNextMonth);
        btnPlay.OnPointerClickCallBack_Completed.AddListener(TouchPlay);
    }

    public void OpenDailyPopup()
    {
        SoundManager.instance?.PlaySound_Popup();
        BeginOpening();
        typeAction = DAILYPOPUP_ACTION_TYPE.Close;
        btnPlay.sceneObject.SetActive(false);
        btnClose.sceneObject.SetActive(false);
        today = Config.SeeDailyToday();
        month = FirstOfMonth(today);
        selectedDay = today;
        Refresh();
        var seq = Timeline();
        seq.InsertCallback(0.01f, () => PopupSteps.Show(popup));
        seq.InsertCallback(0.3f, () => PopupSteps.Show(btnPlay.sceneObject));
        seq.InsertCallback(0.4f, () => PopupSteps.Show(btnClose.sceneObject));
    }

    public void TouchPrevMonth() => TurnMonth(-1);

    public void TouchNextMonth() => TurnMonth(1);

    /// <summary>Shows the month before or after, within the two that can be played; the pick moves to its latest open day.</summary>
    public void TurnMonth(int step)
    {
        var target = month.AddMonths(step);
        if (target < FirstOfMonth(Config.GetDailyFirstOpenDay(today)) || target > FirstOfMonth(today)) return;
        month = target;
        var last = target.AddMonths(1).AddDays(-1);
        selectedDay = last < today ? last : today;
        Refresh();
    }

    /// <summary>Picks a day of the month shown; a day not yet reached is named but cannot be played.</summary>
    public void SelectDay(DateOnly day)
    {
        if (FirstOfMonth(day) != month) return;
        selectedDay = day;
        ShowSelection();
    }

    /// <summary>Plays the day picked, unless the clock has since moved past what it allows.</summary>
    public void TouchPlay()
    {
        if (IsLocked) return;
        var now = Config.SeeDailyToday();
        if (!Config.IsDailyOpen(selectedDay, now))
        {
            today = now;
            Refresh();
            return;
        }
        Config.currDailyDay = selectedDay;
        typeAction = DAILYPOPUP_ACTION_TYPE.Play;
        HidePanel();
    }

    protected override void OnPanelHidden()
    {
        if (typeAction == DAILYPOPUP_ACTION_TYPE.Play)
            InterstitialStep.ThenRun(true, null, static () => SceneManager.LoadScene("Play"));
        sceneObject.SetActive(false);
    }

    private void Refresh()
    {
        _medals = Config.GetDailyMedals(today);
        txtStreak.text = string.Format(CultureInfo.InvariantCulture, TEXT_STREAK, Config.GetDailyStreak(today, _medals));
        txtTrophies.text = string.Format(CultureInfo.InvariantCulture, TEXT_TROPHIES, Config.GetDailyTrophyCount(_medals));
        txtMonth.text = month.ToString("MMMM yyyy", CultureInfo.InvariantCulture);
        // An arrow that leads nowhere playable is not shown at all.
        btnPrevMonth.sceneObject.SetActive(month > FirstOfMonth(Config.GetDailyFirstOpenDay(today)));
        btnNextMonth.sceneObject.SetActive(month < FirstOfMonth(today));
        ShowMonthProgress();
        ShowDays();
        ShowSelection();
    }

    private void ShowMonthProgress()
    {
        int days = DateTime.DaysInMonth(month.Year, month.Month);
        int done = 0;
        for (int d = 1; d <= days; d++)
            if (_medals.ContainsKey(month.Year * 10000 + month.Month * 100 + d)) done++;
        bool trophy = done == days;
        imgMonthTrophy.sceneObject.SetActive(trophy);
        txtMonthProgress.text = trophy ? TEXT_MONTH_TROPHY : string.Format(CultureInfo.InvariantCulture, TEXT_MONTH_PROGRESS, done, days);
    }

    /// <summary>Monday-first rows: the month's first day sits under its weekday, the days around it fill the rows faintly.</summary>
    private void ShowDays()
    {
        var first = month.AddDays(-DailyPuzzle.WeekdayIndex(month));
        for (int i = 0; i < listDays.Count; i++)
        {
            var day = first.AddDays(i);
            if (FirstOfMonth(day) != month)
            {
                listDays[i].ShowOutside(day);
                continue;
            }
            int? stars = _medals.TryGetValue(DailyPuzzle.DayKey(day), out int s) ? s : null;
            listDays[i].ShowDay(day, today, stars);
        }
    }

    private void ShowSelection()
    {
        var cell = listDays[DailyPuzzle.WeekdayIndex(month) + selectedDay.Day - 1];
        imgSelect.rectTransform.anchoredPosition = cell.imgCell.rectTransform.anchoredPosition;
        PopupSteps.SetUsable(btnPlay, Config.IsDailyOpen(selectedDay, today));
        txtDay.text = DayText(selectedDay);
    }

    /// <summary>"Thursday, Dec 31 · Super Hard", with the medal once won, or why the day cannot be played yet.</summary>
    public string DayText(DateOnly day)
    {
        string name = day.ToString("dddd, MMM d", CultureInfo.InvariantCulture);
        if (day > today) return Config.IsDailyClockBehind(today) ? TEXT_CLOCK_BEHIND : string.Format(TEXT_DAY_LOCKED, name);
        if (_medals.TryGetValue(DailyPuzzle.DayKey(day), out int stars))
            return string.Format(TEXT_DAY_WON, name, MedalName(stars));
        return string.Format(TEXT_DAY, name, WeekdayLevels[DailyPuzzle.WeekdayIndex(day)]);
    }

    public static readonly string[] MedalNames = { "Gold", "Silver", "Bronze" };

    public static string MedalName(int stars) => MedalNames[Config.DailyMedalRank(stars)];

    public static DateOnly FirstOfMonth(DateOnly day) => new(day.Year, day.Month, 1);
}
