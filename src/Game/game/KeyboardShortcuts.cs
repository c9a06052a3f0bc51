using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The desktop's keys for the screen's buttons: Z (and Ctrl+Z) undo, H hint, S shuffle, P pause; on a pad X or the
/// left shoulder undo, Y hint, the right shoulder shuffle and Start pause. A key presses its button only where a
/// tap could: the button is shown, nothing lies over it and it would take the click now, so the key goes through the
/// same gates, locks and sounds as the tap and does nothing when the button is hidden or cannot be used. Keys that
/// arrive together are taken in a fixed order, as taps in one frame would be. A pad pulled out during play pauses
/// it, as the pause button would. (Enter, Space and the pad's A belong to <see cref="KeyboardFocus"/>.)
/// </summary>
public sealed class KeyboardShortcuts : Behaviour
{
    public const string KEY_UNDO = KeyNames.Z;
    public const string KEY_HINT = KeyNames.H;
    public const string KEY_SHUFFLE = KeyNames.S;
    public const string KEY_PAUSE = KeyNames.P;
    public const string KEY_BACK = KeyNames.Escape;
    public const PadButtons PAD_UNDO = PadButtons.X | PadButtons.LeftShoulder;
    public const PadButtons PAD_HINT = PadButtons.Y;
    public const PadButtons PAD_SHUFFLE = PadButtons.RightShoulder;
    public const PadButtons PAD_PAUSE = PadButtons.Start;
    public const PadButtons PAD_BACK = PadButtons.B | PadButtons.Back;

    public LMUIButton? btnUndo;
    public LMUIButton? btnSuggest;
    public LMUIButton? btnShuffle;
    public LMUIButton? btnPause;

    /// <summary>"Back" from the keyboard (Esc) or the pad (B, or its Back button), during the one frame after.</summary>
    public static bool BackPressed() => Input.GetKeyDown(KEY_BACK) || Input.GetPadDown(PAD_BACK);

    protected override void Update()
    {
        if (Input.GetKeyDown(KEY_UNDO) || Input.GetPadDown(PAD_UNDO)) LMUIButton.Press(btnUndo);
        if (Input.GetKeyDown(KEY_HINT) || Input.GetPadDown(PAD_HINT)) LMUIButton.Press(btnSuggest);
        if (Input.GetKeyDown(KEY_SHUFFLE) || Input.GetPadDown(PAD_SHUFFLE)) LMUIButton.Press(btnShuffle);
        bool unplugged = Input.padConnectionChanged && !Input.padConnected;
        if (Input.GetKeyDown(KEY_PAUSE) || Input.GetPadDown(PAD_PAUSE) || (unplugged && Config.gameState == Config.GAME_STATE.PLAYING))
            LMUIButton.Press(btnPause);
    }
}
