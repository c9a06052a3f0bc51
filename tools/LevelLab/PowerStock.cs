namespace TileTrio.LevelLab;

/// <summary>The power-ups and revives a player holds; spent as they are used, so a stock can be carried from level to level.</summary>
public sealed class PowerStock
{
    public int undo, hint, shuffle, revive;
    /// <summary>Coins this play may spend on a hint bought in play, one at a time; none unless the player is ready to buy.</summary>
    public int coins;

    public PowerStock(int undo, int hint, int shuffle, int revive)
    {
        this.undo = undo;
        this.hint = hint;
        this.shuffle = shuffle;
        this.revive = revive;
    }

    public static PowerStock None() => new(0, 0, 0, 0);

    /// <summary>A new player's stock on <paramref name="level"/>: each power-up from the level that opens it, and one revive.</summary>
    public static PowerStock NewPlayer(int level) => new(
        level >= HelpedBot.UndoLevel ? HelpedBot.Undos : 0,
        level >= HelpedBot.HintLevel ? HelpedBot.Hints : 0,
        level >= HelpedBot.ShuffleLevel ? HelpedBot.Shuffles : 0,
        HelpedBot.Revives);
}
