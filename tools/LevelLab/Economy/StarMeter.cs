namespace TileTrio.LevelLab.Economy;

/// <summary>
/// The game's score meter on the lab's clock: full at the start, draining a point a second once the level's grace
/// time has passed since the start or the last triple, three points back for every triple, and a lost star never
/// lit again. Gives the stars a win pays for.
/// </summary>
public struct StarMeter
{
    private readonly float _grace;
    private readonly List<float> _thresholds;
    private float _score, _sinceTriple;
    public int stars { get; private set; }

    public StarMeter(ConfigLevelGame config)
    {
        _grace = config.timeA;
        _thresholds = config.listScrore_Stars;
        _score = 100;
        _sinceTriple = 0;
        stars = 3;
    }

    /// <summary><paramref name="seconds"/> of play pass.</summary>
    public void Pass(float seconds)
    {
        float before = _sinceTriple;
        _sinceTriple += seconds;
        float drained = Math.Max(0, _sinceTriple - Math.Max(before, _grace));
        _score = Math.Max(0, _score - drained);
        while (stars > 0 && MathF.Ceiling(_score) < _thresholds[stars]) stars--;
    }

    public void Triple()
    {
        if (_score <= 0) return;
        _score = Math.Min(100, _score + ConfigLevelGame.scoreInterval_Increase);
        if (stars < 3 && _score >= _thresholds[stars + 1]) _score = _thresholds[stars + 1] - 0.01f;
        _sinceTriple = 0;
    }
}
