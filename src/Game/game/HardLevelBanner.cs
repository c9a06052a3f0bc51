using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>
/// The short "Hard Level" / "Super Hard Level" banner that greets a level the campaign marks as hard, with its own
/// sound, while the board flies in. It takes no touches, so it never holds up the first tap.
/// </summary>
public sealed class HardLevelBanner : Behaviour
{
    public const string TEXT_HARD = "Hard Level";
    public const string TEXT_SUPER_HARD = "Super Hard Level";
    public const float SHOW_DELAY = 0.15f;
    public const float POP_TIME = 0.35f;
    public const float HOLD_TIME = 1.2f;
    public const float HIDE_TIME = 0.3f;

    public SceneObject objBanner = null!;
    public Label txtBanner = null!;
    public Image imgRibbon = null!;
    public CanvasGroup group = null!;
    public Color colorHard;
    public Color colorSuperHard;

    private Sequence? _sequence;

    /// <summary>Shows the banner for a Hard or Super Hard level; a normal level shows nothing.</summary>
    public void ShowBanner(LevelDifficulty difficulty)
    {
        _sequence?.Kill();
        objBanner.SetActive(false);
        if (difficulty == LevelDifficulty.Normal) return;
        bool super = difficulty == LevelDifficulty.SuperHard;
        txtBanner.text = super ? TEXT_SUPER_HARD : TEXT_HARD;
        imgRibbon.color = super ? colorSuperHard : colorHard;
        var t = objBanner.transform;
        var seq = Tweens.Sequence();
        _sequence = seq;
        seq.InsertCallback(SHOW_DELAY, () =>
        {
            objBanner.SetActive(true);
            t.localScale = new System.Numerics.Vector3(0.4f);
            group.alpha = 0f;
            SoundManager.instance?.PlaySound_HardLevel();
        });
        seq.Insert(SHOW_DELAY, Tweens.Scale(t, 1f, POP_TIME).SetEase(Ease.OutBack));
        seq.Insert(SHOW_DELAY, Tweens.Fade(group, 1f, POP_TIME * 0.5f));
        float hide = SHOW_DELAY + POP_TIME + HOLD_TIME;
        seq.Insert(hide, Tweens.Scale(t, 1.15f, HIDE_TIME).SetEase(Ease.InQuad));
        seq.Insert(hide, Tweens.Fade(group, 0f, HIDE_TIME));
        seq.OnComplete(() => objBanner.SetActive(false));
    }

    protected override void OnDestroy() => _sequence?.Kill();
}
