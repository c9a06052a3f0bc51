namespace TileTrio.LevelLab;

public enum SolveOutcome { Won, ProvenLost, Undecided }
