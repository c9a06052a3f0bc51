using TileTrio.BareWindow;

var options = Options.Parse(args);
if (options == null)
{
    Console.Error.WriteLine(Options.Usage);
    return 2;
}
using var game = new BareGame(options);
game.Run();
if (options.screenshot != null && TileTrio.Desktop.StartupTime.FirstFrameLine(game.firstFrameShownAt) is string line) Console.Out.WriteLine(line);
return 0;
