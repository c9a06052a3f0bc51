namespace TileTrio.LevelLab;

/// <summary>
/// Whether a Hard level's lead over another level of its band survives the luck of the deals: the other level's win
/// rate must lie above the Hard level's by at least <c>z</c> standard errors of the difference between two rates, each
/// measured on its own deals. A lead of zero never holds, so two levels that both win every deal are not ordered.
/// </summary>
public static class HardLead
{
    /// <summary>What the check asks of the held-out deals: about 95% confidence, one-sided, that the order is the true one.</summary>
    public const double HeldOutZ = 1.645;
    /// <summary>What the search asks of its own deep deals, so the lead still holds on deals it never saw.</summary>
    public const double SearchZ = 4.0;

    public static double StandardError(double easier, double harder, int seeds) =>
        Math.Sqrt((easier * (1 - easier) + harder * (1 - harder)) / seeds);

    /// <summary>The lead in standard errors: how far <paramref name="easier"/> lies above <paramref name="harder"/>.</summary>
    public static double Lead(double easier, double harder, int seeds)
    {
        double se = StandardError(easier, harder, seeds);
        double d = easier - harder;
        if (se == 0) return d > 0 ? double.PositiveInfinity : d < 0 ? double.NegativeInfinity : 0;
        return d / se;
    }

    public static bool Holds(double easier, double harder, int seeds, double z) => easier > harder && Lead(easier, harder, seeds) >= z;
}
