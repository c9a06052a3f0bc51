namespace TileTrio.LevelLab;

/// <summary>
/// What a panel player does next: a tap, a power-up, a hint bought from the popup that a hint button with none left
/// opens, the revive after a loss, or nothing more.
/// </summary>
public enum PanelMove { Tap, Undo, Hint, BuyHint, Shuffle, Revive, Stop }
