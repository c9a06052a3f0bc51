namespace TileTrio;

/// <summary>A level's star and reward tuning, carried by its layout; a new record holds the usual values.</summary>
public sealed class ConfigLevelGame
{
    /// <summary>Seconds of grace after the start and after each removed triple before the meter drains.</summary>
    public float timeA = 5.0f;

    public const float scoreInterval_Decrease = 1.0f;
    public const float scoreInterval_Increase = 3.0f;

    /// <summary>Entry k is the lowest score that still keeps k stars.</summary>
    public List<float> listScrore_Stars = new() { 0f, 25f, 50f, 75f };

    /// <summary>Coin value by star count, handed to the win popup.</summary>
    public List<int> listRewards_CoinValue = new() { 2, 1, 2, 3 };

    public List<int> listXReward_Value = new() { 2, 3, 4, 5 };
    public List<int> listXReward_Percent = new() { 50, 20, 20, 10 };
}
