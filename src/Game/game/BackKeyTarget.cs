using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// Marks a popup root for the back key: while the popup is open the key presses its close control, unless an ad
/// or an exit is already under way. A popup without a close control just keeps the key from reaching what lies below.
/// </summary>
public sealed class BackKeyTarget : Behaviour
{
    public LMUIButton? closeButton;
    public SceneObject? lockGroup;

    /// <summary>False when the popup is not open; true when it took the key.</summary>
    public bool TryBack()
    {
        if (!sceneObject.activeInHierarchy) return false;
        bool locked = lockGroup != null && lockGroup.activeSelf;
        if (!locked && closeButton != null && closeButton.sceneObject.activeInHierarchy && closeButton.Interactable)
            closeButton.OnPointerClick();
        return true;
    }

    public static void Attach(Component popup, LMUIButton? closeButton, SceneObject? lockGroup)
    {
        var target = popup.sceneObject.AddComponent<BackKeyTarget>();
        target.closeButton = closeButton;
        target.lockGroup = lockGroup;
    }
}
