using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// A page to read, such as how to play or about: its panel, an "OK" button and the close cross, which both just close
/// it. Enter presses OK, Esc the cross. A page longer than its panel scrolls, and opens at its top every time.
/// </summary>
public abstract class PagePopup<T> : Popup<T> where T : PagePopup<T>
{
    public LMUIButton btnOk = null!;
    /// <summary>The page's body when it scrolls; none on a page that fits its panel.</summary>
    public ScrollView? scroll;

    public override LMUIButton? MainButton => btnOk;

    protected override void Start()
    {
        base.Start();
        btnOk.OnPointerClickCallBack_Completed.AddListener(TouchClose);
    }

    /// <summary>The shared opening: the popup sound, the panel, then OK and the cross.</summary>
    protected void OpenPage()
    {
        SoundManager.instance?.PlaySound_Popup();
        BeginOpening();
        btnOk.sceneObject.SetActive(false);
        btnClose.sceneObject.SetActive(false);
        scroll?.ScrollTo(1f);
        var seq = Timeline();
        seq.InsertCallback(0.01f, () => PopupSteps.Show(popup));
        seq.InsertCallback(0.3f, () => PopupSteps.Show(btnOk.sceneObject));
        seq.InsertCallback(0.4f, () => PopupSteps.Show(btnClose.sceneObject));
    }
}
