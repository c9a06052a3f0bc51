using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>The menu's chest: the chest-star meter as "C/15" and a gauge, pulsing and tappable once full.</summary>
public sealed class StarChestButton : Behaviour
{
    public LMUIButton btnChest = null!;
    public Label txtChest = null!;
    public Image imgChest = null!;
    /// <summary>Over the chest while it is shut: a tap explains how it opens instead of doing nothing.</summary>
    public UIButton? lockedHint;

    public static string TEXT_LOCKED => string.Format("Collect {0} stars to open", Config.CHEST_STAR_MAX);

    protected override void Start()
    {
        btnChest.OnPointerClickCallBack_Completed.AddListener(TouchChest);
        lockedHint?.onClick.AddListener(TouchLocked);
        Init_Button();
    }

    protected override void OnDestroy()
    {
        btnChest.OnPointerClickCallBack_Completed.RemoveAllListeners();
        Tweens.KillTweensOf(btnChest.transform);
        Tweens.KillTweensOf(imgChest);
    }

    public void Init_Button()
    {
        int count = Config.GetChestCountStar();
        ShowCount(count);
        Tweens.Fill(imgChest, (float)count / Config.CHEST_STAR_MAX, 0.2f);
        lockedHint?.sceneObject.SetActive(count < Config.CHEST_STAR_MAX);
        if (count >= Config.CHEST_STAR_MAX)
        {
            btnChest.Interactable = true;
            return;
        }
        StopPulse();
        btnChest.Interactable = false;
    }

    public void SetAnimation()
    {
        if (Config.GetChestCountStar() < Config.CHEST_STAR_MAX) return;
        StopPulse();
        Tweens.Scale(btnChest.transform, new Vector3(0.1f), 0.3f)
            .SetRelative()
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Yoyo);
    }

    public void TouchLocked()
    {
        if (!PopupStack.AcceptsInput(this)) return;
        SoundManager.instance?.PlaySound_Click();
        NotificationPopup.instance?.AddNotification(TEXT_LOCKED);
    }

    public void TouchChest()
    {
        btnChest.Interactable = false;
        lockedHint?.sceneObject.SetActive(true);
        Config.SetChestCountStar(0);
        ShowCount(0);
        StopPulse();
        MenuManager.instance?.OpenChestPopup(true);
    }

    private void ShowCount(int count)
    {
        txtChest.text = string.Format("{0}/{1}", count, Config.CHEST_STAR_MAX);
        Tweens.KillTweensOf(imgChest);
        imgChest.fillAmount = 0f;
    }

    private void StopPulse()
    {
        Tweens.KillTweensOf(btnChest.transform);
        btnChest.transform.localScale = Vector3.One;
    }
}
