using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>One cell of the level list: passed levels show their stars, the current one is open, later ones are padlocked.</summary>
public sealed class ItemLevel : Behaviour
{
    public const int MAX_STAR = 3;

    public Label txtLevel = null!;
    public Image iconLock = null!;
    public List<Image> listStars = new();
    public Sprite? spriteStar_On;
    public Sprite? spriteStar_Off;
    public LMUIButton btnLevel = null!;
    public InfoLevel infoLevel = new();

    /// <summary>The cell's face, which tells passed, current and locked levels apart at a glance.</summary>
    public Image? imgCell;
    public Sprite? spriteCell_Passed;
    public Sprite? spriteCell_Current;
    public Sprite? spriteCell_Locked;

    /// <summary>The badge across the top of a Hard or Super Hard level's cell, shown whether the level is open or not.</summary>
    public Image? imgHardBadge;
    public Label? txtHardBadge;
    /// <summary>Red for Hard, violet for Super Hard, as the banner that greets the level.</summary>
    public Sprite? spriteHardBadge;
    public Sprite? spriteSuperHardBadge;
    public const string TEXT_BADGE_HARD = "Hard";
    public const string TEXT_BADGE_SUPER_HARD = "Super Hard";

    /// <summary>Four-digit numbers draw this much smaller so they keep clear of the cell's rim.</summary>
    public const float LONG_NUMBER_SCALE = 0.82f;
    private const int LONG_NUMBER_FROM = 1000;

    /// <summary>Under a badge the number and the padlock sit this much lower, clear of it.</summary>
    public const float BADGE_CONTENT_DROP = 14f;

    private int _shownLevel;
    private float _numberSize;
    private float _numberY;
    private float _lockY;
    private static readonly string?[] _levelNumbers = new string?[BasicGridAdapter.LEVEL_COUNT + 1];

    protected override void Awake()
    {
        _numberSize = txtLevel.fontSize;
        _numberY = txtLevel.rectTransform.anchoredPosition.Y;
        _lockY = iconLock.rectTransform.anchoredPosition.Y;
    }

    protected override void Start() => btnLevel.OnPointerClickCallBack_Completed.AddListener(TouchLevel);

    public void SetInitItemLevel(InfoLevel _infoLevel)
    {
        infoLevel = _infoLevel;
        ShowInfoLevel();
    }

    public void ShowInfoLevel()
    {
        int level = infoLevel.level;
        int curr = Config.currLevel;
        ShowLevelNumber(level);
        ShowHardBadge(LevelAssets.Difficulty(level));
        if (level < curr || (level > curr && Config.isHackMode)) ShowPassed();
        else if (level == curr) ShowOpen(spriteCell_Current);
        else ShowLocked();
    }

    public void TouchLevel() => LevelPopup.instance?.SelectLevel(infoLevel);

    private void ShowPassed()
    {
        ShowOpen(spriteCell_Passed);
        infoLevel.star = Math.Min(infoLevel.star, MAX_STAR);
        for (int i = 0; i < infoLevel.star && i < listStars.Count; i++) listStars[i].sprite = spriteStar_On;
    }

    private void ShowOpen(Sprite? cell)
    {
        btnLevel.Interactable = true;
        iconLock.sceneObject.SetActive(false);
        txtLevel.sceneObject.SetActive(true);
        SetCell(cell);
        SetStars(true);
    }

    private void ShowLocked()
    {
        btnLevel.Interactable = false;
        iconLock.sceneObject.SetActive(true);
        txtLevel.sceneObject.SetActive(false);
        SetCell(spriteCell_Locked);
        SetStars(false);
    }

    private void ShowHardBadge(LevelDifficulty difficulty)
    {
        if (imgHardBadge == null || txtHardBadge == null) return;
        bool shown = difficulty != LevelDifficulty.Normal;
        imgHardBadge.sceneObject.SetActive(shown);
        float drop = shown ? BADGE_CONTENT_DROP : 0f;
        txtLevel.rectTransform.anchoredPosition = new Vector2(txtLevel.rectTransform.anchoredPosition.X, _numberY - drop);
        iconLock.rectTransform.anchoredPosition = new Vector2(iconLock.rectTransform.anchoredPosition.X, _lockY - drop);
        if (!shown) return;
        bool super = difficulty == LevelDifficulty.SuperHard;
        txtHardBadge.text = super ? TEXT_BADGE_SUPER_HARD : TEXT_BADGE_HARD;
        imgHardBadge.sprite = super ? spriteSuperHardBadge : spriteHardBadge;
    }

    private void SetStars(bool shown)
    {
        for (int i = 0; i < listStars.Count; i++)
        {
            listStars[i].sprite = spriteStar_Off;
            listStars[i].sceneObject.SetActive(shown);
        }
    }

    private void SetCell(Sprite? sprite)
    {
        if (imgCell != null && sprite != null) imgCell.sprite = sprite;
    }

    // Cells are re-bound while the list scrolls: each level's number is built once, then shared by every cell.
    private void ShowLevelNumber(int level)
    {
        if (level == _shownLevel) return;
        _shownLevel = level;
        txtLevel.text = LevelNumberText(level);
        txtLevel.fontSize = level >= LONG_NUMBER_FROM ? _numberSize * LONG_NUMBER_SCALE : _numberSize;
    }

    private static string LevelNumberText(int level) =>
        level > 0 && level < _levelNumbers.Length ? _levelNumbers[level] ??= level.ToString() : level.ToString();
}
