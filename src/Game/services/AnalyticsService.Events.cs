namespace TileTrio;

public sealed partial class AnalyticsService
{
    public void LogLevelStart(int level) => LogLevelEvent("Lv_" + level + "_S", level);

    public void LogLevelWin(int level) => LogLevelEvent("Lv_" + level + "_W", level);

    public void LogLevelLose(int level) => LogLevelEvent("Lv_" + level + "_F", level);

    /// <summary><paramref name="type"/> is <see cref="POWERUP_UNDO"/>, <see cref="POWERUP_HINT"/> or <see cref="POWERUP_SHUFFLE"/>.</summary>
    public void LogUsePowerUp(string type, int curentLevel)
    {
        if (!analyticsInitialized) return;
        _platform.LogEvent("PowerUp_" + type, "CurentLevel", curentLevel);
    }

    public void LogShowInter(int curentLevel)
    {
        if (!analyticsInitialized) return;
        _platform.LogEvent("Ads_Inter", "CurentLevel", curentLevel);
    }

    /// <summary><paramref name="type"/> names the offer that paid out ("Revive", "Spin", "x4Reward"…).</summary>
    public void LogShowReward(string type)
    {
        if (!analyticsInitialized) return;
        _platform.LogEvent("Ads_Reward", "Type", type);
    }

    public void LogRewarded()
    {
        if (!analyticsInitialized) return;
        _platform.LogEvent("Ads_Rewarded");
    }

    public void LogShowNative(int curentLevel)
    {
        if (!analyticsInitialized) return;
        _platform.LogEvent("Ads_Native", "CurentLevel", curentLevel);
    }

    private void LogLevelEvent(string name, int level)
    {
        if (!analyticsInitialized) return;
        if (level > LEVEL_PLUS_FROM) _platform.LogEvent(name, "Plus", level - LEVEL_PLUS_FROM);
        else _platform.LogEvent(name);
    }
}
