using TileTrio;
using TileTrio.Engine;
using TileTrio.PlayKillProbe;

// Usage: PlayKillProbe <data folder>. Starts the game there in its window and plays level after level until it is
// killed, counting its frames in the profile as it goes; prints "playing" once the first board is in play.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PlayKillProbe <data folder>");
    return 2;
}
DataFolder.SetOverride(args[0]);
Preferences.Reload();
// A player past the lessons, with power-ups to spare, so the session plays on without a popup of its own.
if (!Config.GetTut_1_Finished())
{
    Lessons.SetAllDone();
    Config.SetTut_Finished(Config.TUT.TUT_NEXTLEVEL_LEVEL1);
    Config.SetTut_Finished(Config.TUT.TUT_TOUCHSPIN_LEVEL5);
    Config.SetHowToPlayOffered();
    Config.SetRate();
    Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST, 999);
    Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE, 999);
    Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO, 999);
    if (!Preferences.Flush()) return 1;
}
int frames = Preferences.GetInt(AutoPlayer.FramesKey);
return TileTrio.Desktop.Program.Run(new[] { "--data-dir", args[0], "--windowed", "360x640" }, new AutoPlayer(frames));
