using System.Collections;
using System.Collections.Generic;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>The shop: a scrolling list of offers, the last of them behind a "more" button until it is tapped.</summary>
public sealed class ShopPopup2 : Popup<ShopPopup2>
{
    /// <summary>Space below the last entry of the list.</summary>
    public const float LIST_PADDING = 30f;

    /// <summary>The shop panel, held as its view (the other popups hold the panel's object).</summary>
    public new LMUIView popup = null!;
    public ScrollView scrollView = null!;
    public LMUIButton btnLoadMores = null!;
    public SceneObject loadMoreObj = null!;
    public List<SceneObject> listLoadMore_ItemShops = new();

    protected override LMUIView PanelView => popup;

    protected override void Start()
    {
        base.Start();
        popup.ShowBehavior.onCallback_Completed.AddListener(ShowView_Finished);
        btnLoadMores.OnPointerClickCallBack_Completed.AddListener(TouchLoadMore);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        popup.ShowBehavior.onCallback_Completed.RemoveAllListeners();
        popup.HideBehavior.onCallback_Completed.RemoveAllListeners();
        btnClose.OnPointerClickCallBack_Completed.RemoveAllListeners();
        btnLoadMores.OnPointerClickCallBack_Completed.RemoveAllListeners();
    }

    public void OpenPopup()
    {
        BeginOpening();
        // Locked until the panel has come in.
        lockGroup.SetActive(true);
        InitLoadMores();
        scrollView.ScrollTo(1f);
        SoundManager.instance?.PlaySound_Popup();
        StartRoutine(ShowView_IEnumerator());
    }

    private IEnumerator ShowView_IEnumerator()
    {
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

    protected override void OnPanelHidden() => HideView_Finished();

    public void HideView_Finished() => sceneObject.SetActive(false);
}
