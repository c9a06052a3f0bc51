using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// "Quit TileTrio?", asked by the back key on the menu when nothing else is open. Yes saves the profile and closes
/// the window; No (or the back key again) goes back to the menu.
/// </summary>
public sealed class QuitPopup : Popup<QuitPopup>
{
    public const string TEXT_SAVED = "Your progress is saved.";

    public LMUIButton btnYes = null!;
    public LMUIButton btnNo = null!;
    /// <summary>Under the question: that progress is saved, or why it cannot be.</summary>
    public Label txtAsk = null!;

    private bool _quitting;

    public override LMUIButton? BackButton => btnNo;

    public override LMUIButton? MainButton => btnYes;

    protected override void Start()
    {
        base.Start();
        btnYes.OnPointerClickCallBack_Completed.AddListener(TouchYes);
        btnNo.OnPointerClickCallBack_Completed.AddListener(TouchClose);
    }

    public void OpenQuitPopup()
    {
        _quitting = false;
        // Written now, so the line below says what a quit would really keep.
        Preferences.Save();
        bool saved = Preferences.Flush();
        txtAsk.text = saved ? TEXT_SAVED : Config.GetSaveProblemText() ?? TEXT_SAVED;
        txtAsk.color = saved ? UiPalette.DeepBlue : UiPalette.Red;
        SoundManager.instance?.PlaySound_Popup();
        BeginOpening();
        btnYes.sceneObject.SetActive(false);
        btnNo.sceneObject.SetActive(false);
        var seq = Timeline();
        seq.InsertCallback(0.01f, () => PopupSteps.Show(popup));
        seq.InsertCallback(0.2f, () =>
        {
            PopupSteps.Show(btnYes.sceneObject);
            PopupSteps.Show(btnNo.sceneObject);
        });
    }

    /// <summary>Everything is written before the window goes (the host waits for the write), so a quit never costs progress.</summary>
    public void TouchYes()
    {
        if (_quitting) return;
        _quitting = true;
        lockGroup.SetActive(true);
        Preferences.Save();
        Application.Quit();
    }
}
