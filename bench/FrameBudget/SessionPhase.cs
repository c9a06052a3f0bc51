namespace TileTrio.FrameBudget;

/// <summary>What the session was doing in a frame, in the order a player meets it.</summary>
public enum SessionPhase
{
    Launch,
    Loading,
    Menu,
    PlayLoad,
    FlyIn,
    Play,
    Triple,
    Hint,
    Shuffle,
    Undo,
    WinPopup,
    Next,
}
