namespace TileTrio.LevelLab;

/// <summary>What a panel player does next: a tap, a power-up, the revive after a loss, or nothing more.</summary>
public enum PanelMove { Tap, Undo, Hint, Shuffle, Revive, Stop }
