namespace TileTrio.LevelLab;

/// <summary>How one level's board reads (<see cref="BoardLook"/>): mirrored or not, its fill, its loose top tiles and its figures.</summary>
public sealed record LevelLook(int level, bool mirrored, double fill, int looseTop, string[] figures);
