using TileTrio.Engine;

namespace TileTrio;

/// <summary>What <see cref="UiBuild.Popup"/> makes: the root, its veil, the animated panel and the input lock.</summary>
public sealed class PopupParts
{
    public SceneObject root = null!;
    public Image dim = null!;
    /// <summary>The animated panel (it carries the popup's <see cref="LMUIView"/>).</summary>
    public SceneObject popup = null!;
    public Image panel = null!;
    public Label? title;
    /// <summary>Full-screen input blocker, off until an ad or an exit runs.</summary>
    public SceneObject lockGroup = null!;

    public RectTransform panelRect => (RectTransform)popup.transform;
}
