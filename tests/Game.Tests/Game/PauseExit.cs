namespace TileTrio.Game.Tests.Game;

/// <summary>The pause popup's ways out, for tests that leave a play from it.</summary>
public enum PauseExit { Continue, Home, Restart, Levels }
