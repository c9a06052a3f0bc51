namespace TileTrio;

public static partial class Config
{
    /// <summary>True while lesson N runs: level N is being played and its lesson is not stored as done.</summary>
    public static bool CheckTutorial_1() => PlayingLevel() == 1 && !GetTut_1_Finished();
    public static bool CheckTutorial_2() => PlayingLevel() == 2 && !GetTut_2_Finished();
    public static bool CheckTutorial_3() => PlayingLevel() == 3 && !GetTut_3_Finished();
    public static bool CheckTutorial_4() => PlayingLevel() == 4 && !GetTut_4_Finished();

    // Outside the game scene no lesson runs.
    private static int PlayingLevel() => GamePlayManager.instance?.level ?? 0;
}
