namespace TileTrio.LevelLab.Generation;

/// <summary>
/// A generated level as its file text, with what the lab measured on it: on the deals the checks use, and on those
/// and more, so the choice does not lean on the luck of the checked deals alone; the casual and the careful player's
/// rates on many deals more (<see cref="deep"/>, its other rates unknown), which order a band beyond the deals' luck;
/// and what its look costs (<see cref="CampaignSearch.LookCost"/>).
/// </summary>
public sealed record Candidate(string text, string layout, LevelRating rating, LevelRating wide, LevelRating deep, double look = 0);
