using System.Diagnostics;
using TileTrio;
using TileTrio.LevelLab;
using TileTrio.LevelLab.Generation;

// Usage: LevelCheck            check levels 1 to the last; one line per problem, exit code 1 if there is any
//        LevelCheck --rate     the same, then rate every level with the lab's bots, its panel and its solver and check the campaign's goals
//        LevelCheck --print N  write level N in the level format
if (args.Length == 2 && args[0] == "--print" && int.TryParse(args[1], out int shown) && shown >= 1 && shown <= Config.MAX_LEVEL)
{
    Console.Write(LevelWriter.Write(LevelAssets.Load(shown), $"Level {shown}"));
    return 0;
}
bool rate = args.Length == 1 && args[0] == "--rate";
if (args.Length != 0 && !rate)
{
    Console.Error.WriteLine("usage: LevelCheck [--rate | --print N]   (N from 1 to " + Config.MAX_LEVEL + ")");
    return 2;
}

int broken = 0, most = 0, mostLevel = 0, floorsMost = 0;
var check = new LevelFileCheck();
var levels = new Dictionary<int, LevelData>();
for (int n = 1; n <= Config.MAX_LEVEL; n++)
{
    var problems = check.Problems(n, LevelAssets.FileName(n), LevelAssets.FileText(n), out var level);
    foreach (var p in problems) Console.WriteLine(p);
    if (problems.Count > 0) broken++;
    if (level == null) continue;
    levels[n] = level;
    if (level.tileCount > most) { most = level.tileCount; mostLevel = n; }
    floorsMost = Math.Max(floorsMost, level.floors.Count);
}
Console.WriteLine($"{Config.MAX_LEVEL} levels, {broken} broken; largest: level {mostLevel} with {most} tiles; up to {floorsMost} floors.");
if (broken > 0 || !rate) return broken == 0 ? 0 : 1;

var total = Stopwatch.StartNew();
var clock = Stopwatch.StartNew();
var ratings = Rater.RateAll(n => levels[n], 1, Config.MAX_LEVEL, CampaignSearch.Seeds, CampaignSearch.Budget);
Console.WriteLine($"rated {ratings.Count} levels x {CampaignSearch.Seeds} deals with the greedy, helped and random players, the panel and the solver in {clock.Elapsed.TotalSeconds:0.0} s");
clock.Restart();
// The bands' order again, on deals no search has seen: what a player who gets a deal of their own meets.
var heldOut = Rater.RatePanelAll(n => levels[n], DifficultyPlan.FirstTuned, Config.MAX_LEVEL, GoalReport.HeldOutSeeds, GoalReport.HeldOutFirstSeed);
Console.WriteLine($"rated levels {DifficultyPlan.FirstTuned}-{Config.MAX_LEVEL} x {GoalReport.HeldOutSeeds} held-out deals (from deal {GoalReport.HeldOutFirstSeed}) with the casual and the careful player in {clock.Elapsed.TotalSeconds:0.0} s");
var looks = ratings.Select(r => BoardLook.Of(r.level, levels[r.level], LevelAssets.FileText(r.level)!)).ToList();
var goals = new GoalReport(ratings, ratings.Select(r => CampaignSearch.Layout(LevelWriter.Write(levels[r.level], ""))).ToList(), looks, heldOut: heldOut);
foreach (var f in goals.figures) Console.WriteLine(f);

clock.Restart();
var economy = new TileTrio.LevelLab.Economy.EconomyReport(n => levels[n]);
Console.WriteLine($"played the campaign from level 1 on one profile with each panel player, with and without videos, in {clock.Elapsed.TotalSeconds:0.0} s");
foreach (var f in economy.figures) Console.WriteLine(f);

// The held goals' and runs' broken lines fail the check; a pending one's are printed for the search to work on.
var failing = goals.failing.Concat(economy.failing).ToList();
var pending = goals.pending.Concat(economy.pending).ToList();
foreach (var p in pending) Console.WriteLine("not yet held: " + p);
foreach (var p in failing) Console.WriteLine(p);
string notHeld = string.Join(", ", GoalReport.Pending.Select(g => g.ToString()).Concat(TileTrio.LevelLab.Economy.EconomyReport.PendingRuns.Select(r => "economy run " + r)));
Console.WriteLine($"{pending.Count} lines break goals not yet held ({notHeld}); {failing.Count} break held goals");
Console.WriteLine($"rated and played in {total.Elapsed.TotalSeconds:0} s in all");
return failing.Count == 0 ? 0 : 1;
