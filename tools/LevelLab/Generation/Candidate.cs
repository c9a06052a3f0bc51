namespace TileTrio.LevelLab.Generation;

/// <summary>
/// A generated level as its file text, with what the lab measured on it: on the deals the checks use, and on those
/// and more, so the choice does not lean on the luck of the checked deals alone; and what its look costs
/// (<see cref="CampaignSearch.LookCost"/>).
/// </summary>
public sealed record Candidate(string text, string layout, LevelRating rating, LevelRating wide, double look = 0);
