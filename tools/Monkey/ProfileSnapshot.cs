using TileTrio.Engine;

namespace TileTrio.Monkey;

/// <summary>What the profile file holds of the player's progress, read back from storage.</summary>
public readonly record struct ProfileSnapshot(int level, int stars, int coins, int undos, int hints, int shuffles, int chestStars)
{
    public static ProfileSnapshot Take()
    {
        Config.GetLevelStar();
        return new ProfileSnapshot(
            Config.GetCurrLevel_Stored(),
            Config.GetCountStars(),
            Config.GetCoin(),
            Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO),
            Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST),
            Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE),
            Config.GetChestCountStar());
    }
}
