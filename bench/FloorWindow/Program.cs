using TileTrio.FloorWindow;

var options = FloorOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine(FloorOptions.Usage);
    return 2;
}
using var game = new FloorGame(options);
game.Run();
if (options.screenshot != null && TileTrio.Desktop.StartupTime.FirstFrameLine(game.firstFrameShownAt) is string line) Console.Out.WriteLine(line);
return 0;
