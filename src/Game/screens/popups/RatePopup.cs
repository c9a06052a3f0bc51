using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>Asks for a rating; the like button records it and opens the game's store page.</summary>
public sealed class RatePopup : Behaviour
{
    public static RatePopup? instance;

    public string rateLinkAndorid = BuildSettings.RateLink_Android;
    public string rateLinkIOS = "";
    public SceneObject popup = null!;
    public LMUIButton btnClose = null!;
    public LMUIButton btnLike = null!;
    public SceneObject lockGroup = null!;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        btnClose.OnPointerClickCallBack_Completed.AddListener(TouchClose);
        btnLike.OnPointerClickCallBack_Completed.AddListener(TouchLike);
        popup.GetComponent<LMUIView>()!.HideBehavior.onCallback_Completed.AddListener(PopupHideView_Finished);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void OpenRatePopup()
    {
        sceneObject.SetActive(true);
        InitViews();
    }

    private void InitViews()
    {
        lockGroup.SetActive(false);
        popup.SetActive(false);
        btnClose.sceneObject.SetActive(false);
        btnLike.sceneObject.SetActive(false);
        var seq = Tweens.Sequence();
        seq.InsertCallback(0.01f, () => PopupSteps.Show(popup));
        seq.InsertCallback(0.4f, () => PopupSteps.Show(btnClose.sceneObject));
        seq.InsertCallback(0.5f, () => PopupSteps.Show(btnLike.sceneObject));
    }

    public void TouchClose()
    {
        lockGroup.SetActive(true);
        popup.GetComponent<LMUIView>()!.HideView();
    }

    public void PopupHideView_Finished() => sceneObject.SetActive(false);

    /// <summary>The rating counts even when the page cannot be opened; the opener logs why.</summary>
    public void TouchLike()
    {
        Config.SetRate();
        UrlOpener.Open(rateLinkAndorid);
        sceneObject.SetActive(false);
    }
}
