namespace TileTrio.Engine.Sdk;

public sealed partial class LocalBannerAd
{
    private LocalBannerView? _view;

    /// <summary>The strip on screen, or null while the banner is not shown.</summary>
    public LocalBannerView? view => _view != null && _view.sceneObject.activeSelf ? _view : null;

    partial void UpdateView()
    {
        if (isVisible && _view == null) _view = LocalBannerView.Create(size, position);
        _view?.sceneObject.SetActive(isVisible);
    }

    partial void DestroyView()
    {
        if (_view != null) SceneObject.Destroy(_view.sceneObject);
        _view = null;
    }
}
