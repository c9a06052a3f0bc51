using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The popups of one screen that are open, in the order they opened; the last is the top. It sits on the node
/// that holds the screen's popups and keeps their drawing order equal to that order, so a popup opened later is
/// never hidden under an earlier one. Only the top popup takes input (while nothing is open, the screen itself
/// does), and the back key goes to it. A popup on its way out no longer counts.
/// </summary>
public sealed class PopupStack : Behaviour
{
    public static PopupStack? instance { get => _instance.value; set => _instance.value = value; }

    // One per world, so two games side by side never share it.
    private static readonly WorldLocal<PopupStack?> _instance = new((PopupStack?)null);

    private readonly List<PopupBase> _popups = new();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The topmost open popup, or none.</summary>
    public PopupBase? Top
    {
        get
        {
            for (int i = _popups.Count - 1; i >= 0; i--)
                if (_popups[i].IsOpen) return _popups[i];
            return null;
        }
    }

    /// <summary>True while any popup is open.</summary>
    public bool HasOpen => Top != null;

    /// <summary>True while any popup is on screen, one on its way out included (its exit may open the next one).</summary>
    public bool HasPresent => _popups.Count > 0;

    /// <summary>True while a popup other than <paramref name="leaving"/> is open.</summary>
    public bool HasOpenBesides(PopupBase? leaving)
    {
        for (int i = 0; i < _popups.Count; i++)
            if (_popups[i] != leaving && _popups[i].IsOpen) return true;
        return false;
    }

    /// <summary>True while a popup that opened after <paramref name="popup"/> is still there, exit included.</summary>
    public bool IsCovered(PopupBase popup)
    {
        int index = _popups.IndexOf(popup);
        return index >= 0 && index < _popups.Count - 1;
    }

    internal void Push(PopupBase popup)
    {
        _popups.Remove(popup);
        _popups.Add(popup);
        if (popup.transform.parent == transform) popup.transform.SetAsLastSibling();
    }

    internal void Remove(PopupBase popup) => _popups.Remove(popup);

    /// <summary>Gives the back key to the top popup; false when none is open.</summary>
    public bool Back()
    {
        var top = Top;
        if (top == null) return false;
        top.Back();
        return true;
    }

    /// <summary>
    /// Whether a control may take input now: with a popup open, only the controls of the top popup may; with none
    /// open, only those outside popups. Without a stack on the screen, everything may.
    /// </summary>
    public static bool AcceptsInput(Component control)
    {
        var stack = instance;
        if (stack == null) return true;
        var owner = control.GetComponentInParent<PopupBase>();
        return owner == stack.Top;
    }
}
