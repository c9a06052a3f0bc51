using System.Numerics;

namespace TileTrio.Engine;

/// <summary>
/// A clickable element. A press belongs to the button it began on: <see cref="onPointerDown"/> on press,
/// <see cref="onPointerUp"/> when it ends (also when a scroll drag takes it over), and <see cref="onClick"/> only
/// when it is released over the same button. A button that is not interactable, or sits under a canvas group that
/// is not, still catches the pointer but does nothing.
/// </summary>
public sealed class UIButton : Behaviour, IPointerHandler
{
    /// <summary>Raised by a press and release over the button.</summary>
    public readonly UIEvent onClick = new();
    /// <summary>Raised when a press begins on the button.</summary>
    public readonly UIEvent onPointerDown = new();
    /// <summary>Raised when a press that began on the button ends.</summary>
    public readonly UIEvent onPointerUp = new();

    /// <summary>Off: the button ignores the pointer.</summary>
    public bool interactable = true;
    private bool _clickArmed;

    /// <summary>True between a press on this button and its release or cancellation.</summary>
    public bool isPressed { get; private set; }

    /// <summary>Whether a press would be taken now: interactable, active, and no group above forbids it.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && CanvasGroup.AllowsInteraction(sceneObject);

    void IPointerHandler.OnPointerDown(Vector2 screen)
    {
        if (!IsInteractable()) return;
        isPressed = true;
        onPointerDown.Invoke();
    }

    void IPointerHandler.OnPointerUp(Vector2 screen, bool inside)
    {
        if (!isPressed) return;
        isPressed = false;
        // The router asks for the click right after; only a press that ended over this button may click.
        _clickArmed = inside;
        onPointerUp.Invoke();
    }

    void IPointerHandler.OnPointerClick(Vector2 screen)
    {
        if (!_clickArmed) return;
        _clickArmed = false;
        if (IsInteractable()) onClick.Invoke();
    }

    void IPointerHandler.OnPointerCancel() => Release();

    /// <inheritdoc/>
    protected internal override void OnDisable() => Release();

    private void Release()
    {
        _clickArmed = false;
        if (!isPressed) return;
        isPressed = false;
        onPointerUp.Invoke();
    }
}
