using TileTrio.BareWindow;

var options = Options.Parse(args);
if (options == null)
{
    Console.Error.WriteLine(Options.Usage);
    return 2;
}
using var game = new BareGame(options);
game.Run();
return 0;
