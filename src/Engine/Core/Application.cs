namespace TileTrio.Engine;

/// <summary>The running program as the game sees it: it can ask the host to close the window.</summary>
public static class Application
{
    /// <summary>Set once the game asked to quit; the host closes its window at the end of the frame.</summary>
    public static bool quitRequested { get => World.current.quitRequested; private set => World.current.quitRequested = value; }

    /// <summary>Asks the host to end the program. The game saves what it must before asking.</summary>
    public static void Quit() => quitRequested = true;
}
