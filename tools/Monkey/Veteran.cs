using TileTrio.Engine;

namespace TileTrio.Monkey;

/// <summary>The profile of a player well into the game: many levels won, coins, power-ups, a chest nearly full.</summary>
public static class Veteran
{
    public static void Write(Random random)
    {
        int level = random.Next(8, 60);
        Config.GetLevelStar();
        Preferences.SetInt("CURR_LEVEL", level);
        for (int n = 1; n < level; n++) Config.SetLevelStar(n, random.Next(1, 4));
        Config.SetCoin(random.Next(0, 3000));
        Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO, random.Next(0, 6));
        Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST, random.Next(0, 6));
        Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE, random.Next(0, 6));
        Config.SetChestCountStar(random.Next(0, Config.CHEST_STAR_MAX + 1));
        Lessons.SetAllDone();
        Config.SetTut_Finished(Config.TUT.TUT_NEXTLEVEL_LEVEL1);
        Config.SetTut_Finished(Config.TUT.TUT_TOUCHSPIN_LEVEL5);
        Preferences.Save();
    }
}
