namespace TileTrio.LevelLab;

public enum PlayOutcome { Playing, Won, Lost }
