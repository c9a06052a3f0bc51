using System.Numerics;
using TileTrio.Engine.Tweening;

namespace TileTrio.Engine.Sdk;

public sealed partial class LocalAdOverlay
{
    private static readonly AdLook Plain = new();

    private Label? _status;
    private Image? _progress;
    private CanvasGroup _group = null!;

    // Real-time fades: a paused game must not freeze an ad half-visible.
    private const float FadeInSeconds = 0.2f;
    private const float FadeOutSeconds = 0.15f;

    /// <summary>The control that ends the ad.</summary>
    public UIButton closeButton { get; private set; } = null!;

    partial void BuildView(string title)
    {
        var look = AdLook.current ?? Plain;
        var canvas = sceneObject.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        sceneObject.AddComponent<CanvasScaler>();
        _group = sceneObject.AddComponent<CanvasGroup>();
        _group.alpha = 0f;
        // The backdrop is a raycast target over the whole screen, so nothing under the ad takes a touch.
        Box("Backdrop", transform, look.backdrop).rectTransform.Stretch();

        var panel = LocalBannerView.Panel("Panel", transform, look.panel, look.panelColor);
        panel.rectTransform.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(860, 700));
        LocalBannerView.AddTag(panel.transform, look, 56f);

        Text("Title", panel.transform, title, 72, new Vector2(0, 200), look.textColor);
        var (promo, promoSize) = LocalBannerView.Fit(look.NextPromo(), 780, 120, 48);
        Text("Promo", panel.transform, promo, promoSize, new Vector2(0, 50), look.textColor);
        _status = Text("Status", panel.transform, statusText, 48, new Vector2(0, -110), look.textColor);
        // Room for a status of two lines, such as the one that says the reward is earned.
        _status.rectTransform.sizeDelta = new Vector2(800, 48 * 2.8f);
        if (isRewarded) _progress = BuildProgressBar(panel.transform, look);
        closeButton = BuildCloseButton(look);
        Tweens.Fade(_group, 1f, FadeInSeconds).SetEase(Ease.OutQuad).SetUpdate(true);
        panel.transform.localScale = new Vector3(0.92f, 0.92f, 1f);
        Tweens.Scale(panel.transform, 1f, FadeInSeconds).SetEase(Ease.OutBack).SetUpdate(true);
    }

    partial void FadeOutAndDestroy()
    {
        _group.blocksRaycasts = false;
        Tweens.KillTweensOf(_group);
        Tweens.Fade(_group, 0f, FadeOutSeconds).SetEase(Ease.InQuad).SetUpdate(true)
            .OnComplete(() => SceneObject.Destroy(sceneObject));
    }

    partial void ShowStatus(string text)
    {
        if (_status != null) _status.text = text;
    }

    partial void ShowProgress(float fraction)
    {
        if (_progress != null) _progress.fillAmount = fraction;
    }

    private static Image BuildProgressBar(Transform panel, AdLook look)
    {
        var track = Box("Progress", panel, look.textColor.WithAlpha(0.15f));
        track.rectTransform.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(700, 24));
        track.rectTransform.anchoredPosition = new Vector2(0, -230);
        var fill = Box("Fill", track.transform, look.accent);
        fill.rectTransform.Stretch();
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        return fill;
    }

    private UIButton BuildCloseButton(AdLook look)
    {
        var image = LocalBannerView.Panel("Close", transform, look.button, look.button != null ? Color.white : look.accent);
        var rt = image.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(1, 1);
        rt.sizeDelta = new Vector2(240, 110);
        rt.anchoredPosition = new Vector2(-40, -60);
        Text("Label", image.transform, "Close", 48, Vector2.Zero, Color.white).rectTransform.Stretch();
        var button = image.sceneObject.AddComponent<UIButton>();
        button.onClick.AddListener(Close);
        return button;
    }

    private static Image Box(string name, Transform parent, Color color)
    {
        var image = new SceneObject(name, parent, ui: true).AddComponent<Image>();
        image.color = color;
        return image;
    }

    private static Label Text(string name, Transform parent, string text, float size, Vector2 position, Color color)
    {
        var label = new SceneObject(name, parent, ui: true).AddComponent<Label>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.align = TextAlign.Center;
        var rt = label.rectTransform;
        rt.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(800, size * 1.6f));
        rt.anchoredPosition = position;
        return label;
    }
}
