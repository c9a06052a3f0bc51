using System.Collections;
using System.Collections.Generic;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>The shop: a scrolling list of offers, the last of them behind a "more" button until it is tapped.</summary>
public sealed class ShopPopup2 : Behaviour
{
    public static ShopPopup2? instance;

    /// <summary>Space below the last entry of the list.</summary>
    public const float LIST_PADDING = 30f;

    public LMUIView popup = null!;
    public LMUIButton btnClose = null!;
    public SceneObject lockGroup = null!;
    public ScrollView scrollView = null!;
    public LMUIButton btnLoadMores = null!;
    public SceneObject loadMoreObj = null!;
    public List<SceneObject> listLoadMore_ItemShops = new();

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        popup.ShowBehavior.onCallback_Completed.AddListener(ShowView_Finished);
        popup.HideBehavior.onCallback_Completed.AddListener(HideView_Finished);
        btnClose.OnPointerClickCallBack_Completed.AddListener(TouchClose);
        btnLoadMores.OnPointerClickCallBack_Completed.AddListener(TouchLoadMore);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        popup.ShowBehavior.onCallback_Completed.RemoveAllListeners();
        popup.HideBehavior.onCallback_Completed.RemoveAllListeners();
        btnClose.OnPointerClickCallBack_Completed.RemoveAllListeners();
        btnLoadMores.OnPointerClickCallBack_Completed.RemoveAllListeners();
    }

    public void OpenPopup()
    {
        lockGroup.SetActive(true);
        sceneObject.SetActive(true);
        InitLoadMores();
        scrollView.ScrollTo(1f);
        SoundManager.instance?.PlaySound_Popup();
        StartRoutine(ShowView_IEnumerator());
    }

    private IEnumerator ShowView_IEnumerator()
    {
        popup.sceneObject.SetActive(false);
        btnClose.sceneObject.SetActive(false);
        yield return Wait.ForSeconds(0.1f);
        popup.ShowView();
        yield return Wait.ForSeconds(0.1f);
        PopupSteps.Show(btnClose.sceneObject);
    }

    public void ShowView_Finished() => lockGroup.SetActive(false);

    private void InitLoadMores()
    {
        loadMoreObj.SetActive(true);
        for (int i = 0; i < listLoadMore_ItemShops.Count; i++) listLoadMore_ItemShops[i].SetActive(false);
        FitListHeight();
    }

    public void TouchLoadMore()
    {
        for (int i = 0; i < listLoadMore_ItemShops.Count; i++) listLoadMore_ItemShops[i].SetActive(true);
        loadMoreObj.SetActive(false);
        FitListHeight();
    }

    /// <summary>The list scrolls as far as its lowest shown entry, so hidden entries leave no empty space.</summary>
    private void FitListHeight()
    {
        var content = scrollView.content;
        if (content == null) return;
        float bottom = 0f;
        for (int i = 0; i < content.childCount; i++)
        {
            if (content.GetChild(i) is not RectTransform entry || !entry.sceneObject.activeSelf) continue;
            bottom = MathF.Max(bottom, -entry.anchoredPosition.Y + entry.rect.height * 0.5f);
        }
        content.sizeDelta = content.sizeDelta with { Y = bottom + LIST_PADDING };
    }

    public void TouchClose()
    {
        lockGroup.SetActive(true);
        popup.HideView();
    }

    public void HideView_Finished() => sceneObject.SetActive(false);
}
