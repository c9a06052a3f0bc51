using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The desktop's keys for the screen's buttons: Z (and Ctrl+Z) undo, H hint, S shuffle, P pause, and Space or Enter
/// for the main button of the top popup (or of the screen when none is open). A key presses its button only where a
/// tap could: the button is shown, nothing lies over it and it would take the click now, so the key goes through the
/// same gates, locks and sounds as the tap and does nothing when the button is hidden or cannot be used. Keys that
/// arrive together are taken in a fixed order, as taps in one frame would be.
/// </summary>
public sealed class KeyboardShortcuts : Behaviour
{
    public const string KEY_UNDO = "Z";
    public const string KEY_HINT = "H";
    public const string KEY_SHUFFLE = "S";
    public const string KEY_PAUSE = "P";
    public const string KEY_SPACE = "Space";
    public const string KEY_ENTER = "Enter";

    public LMUIButton? btnUndo;
    public LMUIButton? btnSuggest;
    public LMUIButton? btnShuffle;
    public LMUIButton? btnPause;
    /// <summary>What Space or Enter presses while no popup is open (the menu's Play).</summary>
    public LMUIButton? btnMain;
    public PopupStack? popupStack;

    protected override void Update()
    {
        if (Input.GetKeyDown(KEY_UNDO)) Press(btnUndo);
        if (Input.GetKeyDown(KEY_HINT)) Press(btnSuggest);
        if (Input.GetKeyDown(KEY_SHUFFLE)) Press(btnShuffle);
        if (Input.GetKeyDown(KEY_PAUSE)) Press(btnPause);
        if (Input.GetKeyDown(KEY_SPACE) || Input.GetKeyDown(KEY_ENTER)) Press(MainButton());
    }

    private LMUIButton? MainButton()
    {
        var top = popupStack?.Top;
        if (top == null) return btnMain;
        return top.IsLocked ? null : top.MainButton;
    }

    /// <summary>Presses a button as a tap at its centre would, or not at all.</summary>
    public static bool Press(LMUIButton? button)
    {
        if (button == null || !button.Interactable || button.transform is not RectTransform rect || !Input.IsReachable(rect)) return false;
        button.OnPointerClick();
        return true;
    }
}
