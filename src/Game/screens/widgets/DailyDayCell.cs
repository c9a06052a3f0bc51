using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// One day of the daily calendar: blue while it can be played, orange for today, grey before its day has come;
/// the day's number, and its medal once it is won. A tap picks the day in the calendar.
/// </summary>
public sealed class DailyDayCell : Behaviour
{
    public Image imgCell = null!;
    public Label txtDay = null!;
    public Image imgMedal = null!;
    public LMUIButton btnDay = null!;
    public Sprite? spriteCell_Open;
    public Sprite? spriteCell_Today;
    public Sprite? spriteCell_Locked;
    public Sprite? spriteMedal_Gold;
    public Sprite? spriteMedal_Silver;
    public Sprite? spriteMedal_Bronze;

    /// <summary>With a medal under it the number moves up and shrinks to this share of its size.</summary>
    public const float MEDAL_NUMBER_SCALE = 0.8f;
    public const float MEDAL_NUMBER_LIFT = 27f;
    /// <summary>A day not yet reached shows its number faded.</summary>
    public static readonly Color LockedNumber = new(1f, 1f, 1f, 0.75f);
    /// <summary>The days of the months around the one shown fill its first and last rows, faint and not to be tapped.</summary>
    public static readonly Color OutsideTint = new(1f, 1f, 1f, 0.3f);

    public DateOnly day;

    private float _numberSize;
    private float _numberY;
    // Day numbers are written once, not at every refresh.
    private static readonly string[] _numbers = BuildNumbers();

    protected override void Awake()
    {
        _numberSize = txtDay.fontSize;
        _numberY = txtDay.rectTransform.anchoredPosition.Y;
    }

    protected override void Start() => btnDay.OnPointerClickCallBack_Completed.AddListener(TouchDay);

    public void TouchDay() => DailyPopup.instance?.SelectDay(day);

    /// <summary>Shows the day: <paramref name="stars"/> is its best win, or null while it is not done.</summary>
    public void ShowDay(DateOnly _day, DateOnly today, int? stars)
    {
        day = _day;
        imgCell.color = Color.white;
        btnDay.Interactable = true;
        bool reached = _day <= today;
        imgCell.sprite = _day == today ? spriteCell_Today : reached ? spriteCell_Open : spriteCell_Locked;
        txtDay.text = _numbers[_day.Day];
        txtDay.color = reached ? Color.white : LockedNumber;
        imgMedal.sceneObject.SetActive(stars != null);
        if (stars is int s) imgMedal.sprite = MedalSprite(s);
        var at = txtDay.rectTransform.anchoredPosition;
        txtDay.rectTransform.anchoredPosition = at with { Y = stars != null ? _numberY + MEDAL_NUMBER_LIFT : _numberY };
        txtDay.fontSize = stars != null ? _numberSize * MEDAL_NUMBER_SCALE : _numberSize;
    }

    /// <summary>A day of the month before or after the one shown: only its number, faint, on a faint grey cell.</summary>
    public void ShowOutside(DateOnly _day)
    {
        day = _day;
        btnDay.Interactable = false;
        imgCell.sprite = spriteCell_Locked;
        imgCell.color = OutsideTint;
        txtDay.text = _numbers[_day.Day];
        txtDay.color = OutsideTint;
        imgMedal.sceneObject.SetActive(false);
        var at = txtDay.rectTransform.anchoredPosition;
        txtDay.rectTransform.anchoredPosition = at with { Y = _numberY };
        txtDay.fontSize = _numberSize;
    }

    /// <summary>Gold for three stars, silver for two, bronze for a win with fewer.</summary>
    public Sprite? MedalSprite(int stars) => Config.DailyMedalRank(stars) switch
    {
        0 => spriteMedal_Gold,
        1 => spriteMedal_Silver,
        _ => spriteMedal_Bronze,
    };

    private static string[] BuildNumbers()
    {
        var numbers = new string[32];
        for (int d = 1; d < numbers.Length; d++) numbers[d] = d.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return numbers;
    }
}
