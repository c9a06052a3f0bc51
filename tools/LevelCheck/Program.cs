using TileTrio;

// Usage: LevelCheck            check levels 1 to the last; exit code 1 if any breaks a rule
//        LevelCheck --print N  write level N in the level format (a generated one as it would be saved)
if (args.Length == 2 && args[0] == "--print" && int.TryParse(args[1], out int shown) && shown >= 1 && shown <= Config.MAX_LEVEL)
{
    Console.Write(LevelWriter.Write(LevelAssets.Load(shown), $"Level {shown}"));
    return 0;
}
if (args.Length != 0)
{
    Console.Error.WriteLine("usage: LevelCheck [--print N]   (N from 1 to " + Config.MAX_LEVEL + ")");
    return 2;
}

int broken = 0, files = 0, most = 0, mostLevel = 0, floorsMost = 0;
for (int n = 1; n <= Config.MAX_LEVEL; n++)
{
    string? problem;
    try
    {
        var level = LevelAssets.Load(n);
        problem = LevelRules.Check(level, n);
        if (level.tileCount > most) { most = level.tileCount; mostLevel = n; }
        floorsMost = Math.Max(floorsMost, level.floors.Count);
    }
    catch (LevelFormatException e) { problem = e.Message; }
    if (LevelAssets.HasFile(n)) files++;
    if (problem == null) continue;
    broken++;
    Console.WriteLine($"Level {n}: {problem}");
}
Console.WriteLine($"{Config.MAX_LEVEL} levels ({files} from files), {broken} broken; largest: level {mostLevel} with {most} tiles; up to {floorsMost} floors.");
return broken == 0 ? 0 : 1;
