using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>Asks for a rating; the like button records it and opens the game's store page.</summary>
public sealed class RatePopup : Popup<RatePopup>
{
    public string rateLinkAndorid = BuildSettings.RateLink_Android;
    public string rateLinkIOS = "";
    public LMUIButton btnLike = null!;

    public override LMUIButton? MainButton => btnLike;

    protected override void Start()
    {
        base.Start();
        btnLike.OnPointerClickCallBack_Completed.AddListener(TouchLike);
    }

    public void OpenRatePopup() => InitViews();

    private void InitViews()
    {
        BeginOpening();
        btnClose.sceneObject.SetActive(false);
        btnLike.sceneObject.SetActive(false);
        var seq = Timeline();
        seq.InsertCallback(0.01f, () => PopupSteps.Show(popup));
        seq.InsertCallback(0.4f, () => PopupSteps.Show(btnClose.sceneObject));
        seq.InsertCallback(0.5f, () => PopupSteps.Show(btnLike.sceneObject));
    }

    protected override void OnPanelHidden() => PopupHideView_Finished();

    public void PopupHideView_Finished() => sceneObject.SetActive(false);

    /// <summary>The rating counts even when the page cannot be opened; the opener logs why.</summary>
    public void TouchLike()
    {
        Config.SetRate();
        UrlOpener.Open(rateLinkAndorid);
        sceneObject.SetActive(false);
    }
}
