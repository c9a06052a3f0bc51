namespace TileTrio;

public static partial class Config
{
    /// <summary>True while lesson N runs: level N is being played and its lesson is not stored as done.</summary>
    /// <param name="_level">The level being played; 0 outside the game screen, where no lesson runs.</param>
    public static bool CheckTutorial_1(int _level) => Lessons.IsPending(1, _level);
    public static bool CheckTutorial_2(int _level) => Lessons.IsPending(2, _level);
    public static bool CheckTutorial_3(int _level) => Lessons.IsPending(3, _level);
    public static bool CheckTutorial_4(int _level) => Lessons.IsPending(4, _level);
}
