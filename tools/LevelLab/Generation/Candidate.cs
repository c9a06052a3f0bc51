namespace TileTrio.LevelLab.Generation;

/// <summary>A generated level as its file text, with what the lab measured on it.</summary>
public sealed record Candidate(string text, string layout, LevelRating rating);
