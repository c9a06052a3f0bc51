namespace TileTrio;

/// <summary>The statistics page's daily medals, counted from the daily puzzle's record by today's clock.</summary>
public sealed partial class PlayStats
{
    partial void ReadDailyMedals()
    {
        foreach (int stars in Config.GetDailyMedals(Config.GetDailyToday()).Values) dailyMedals[Config.DailyMedalRank(stars)]++;
    }
}
