namespace TileTrio.LevelLab;

/// <summary>How one play ended, how many taps it made and the bar's fill summed over them.</summary>
public readonly record struct PlayResult(PlayOutcome outcome, int taps, int barSum);
