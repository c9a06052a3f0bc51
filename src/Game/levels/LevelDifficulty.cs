namespace TileTrio;

/// <summary>How the campaign's plan marks a level; Hard and Super Hard levels get a badge and a banner.</summary>
public enum LevelDifficulty { Normal = 0, Hard = 1, SuperHard = 2 }
