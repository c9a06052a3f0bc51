using TileTrio.Engine;

namespace TileTrio.FrameBudget;

/// <summary>
/// Starts the game in its real window on a fresh profile that has reached the level with the most tiles, plays the session a player
/// would (loading, menu, Play, the board flying in, triples, a hint, a shuffle, an undo, the win popup, Next) at
/// the game's own 60 frames a second, and prints every frame whose work took longer than a 60 Hz frame.
/// </summary>
public static class Program
{
    /// <summary>The largest board of the campaign (level 40 until the levels were searched again, 324 tiles).</summary>
    public static readonly int Level = LargestLevel();

    private static int LargestLevel()
    {
        int largest = 1;
        for (int n = 2; n <= Config.MAX_LEVEL; n++)
            if (LevelAssets.TileCount(n) > LevelAssets.TileCount(largest)) largest = n;
        return largest;
    }

    public static int Main(string[] args)
    {
        string dataDir = Directory.CreateTempSubdirectory("tiletrio-frames-").FullName;
        try
        {
            SeedProfile(dataDir);
            string loadBefore = LoadAverage();
            var session = new SessionPlayer(Level);
            var gameArgs = new List<string> { "--data-dir", dataDir, "--seed", "7", "--windowed", "540x960" };
            gameArgs.AddRange(args);
            int code = TileTrio.Desktop.Program.Run(gameArgs, session);
            Console.Out.WriteLine($"level {Level}, {LevelAssets.TileCount(Level)} tiles");
            session.report.Print(Console.Out);
            // Other work on the machine stretches every frame; the figures are read against it.
            Console.Out.WriteLine($"load average (1 min) at the start {loadBefore}, at the end {LoadAverage()}, on {Environment.ProcessorCount} cores");
            if (session.failure != null)
            {
                Console.Error.WriteLine("frame-budget: the session did not finish: " + session.failure);
                return 1;
            }
            return code;
        }
        finally
        {
            try { Directory.Delete(dataDir, recursive: true); }
            catch (IOException) { }
        }
    }

    private static string LoadAverage()
    {
        try { return File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
        catch (IOException) { return "unknown"; }
        catch (UnauthorizedAccessException) { return "unknown"; }
    }

    /// <summary>A player who has reached the level, with the lessons behind them and power-ups to spare.</summary>
    private static void SeedProfile(string dataDir)
    {
        DataFolder.SetOverride(dataDir);
        Preferences.Reload();
        Lessons.SetAllDone();
        Config.SetHowToPlayOffered();
        Config.SetRate();
        Config.SetCurrLevel(Level);
        Config.SetCoin(5000);
        Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST, 99);
        Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE, 99);
        Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO, 99);
        Preferences.Save();
        if (!Preferences.Flush()) throw new IOException("the seeded profile could not be written: " + Preferences.saveProblem);
    }
}
