using TileTrio;
using TileTrio.Engine;
using TileTrio.MenuFramesProbe;

// Usage: MenuFramesProbe <data folder>. Starts the game there with a known balance, lets it load into the menu and
// prints "menu frames right" or one line per fault, exiting with 0 or 1 (2 when the menu never came).
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: MenuFramesProbe <data folder>");
    return 2;
}
const int Coins = 345;
DataFolder.SetOverride(args[0]);
Preferences.Reload();
Config.SetCoin(Coins);
Preferences.Save();
var watch = new MenuFramesWatch(Coins);
int code = TileTrio.Desktop.Program.Run(new[] { "--data-dir", args[0], "--windowed", "540x960" }, watch);
if (code != 0) return code;
if (!watch.sawMenu)
{
    Console.Out.WriteLine("the menu never came");
    return 2;
}
foreach (var fault in watch.faults) Console.Out.WriteLine(fault);
if (watch.faults.Count > 0) return 1;
Console.Out.WriteLine("menu frames right");
return 0;
