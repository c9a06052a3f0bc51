using System.Globalization;

namespace TileTrio.LevelLab.Economy;

/// <summary>
/// The economy runs of the whole panel, never watching a video and watching every one offered, and their limits:
/// with the stock a run gives it, the casual player needs at most <see cref="CasualMaxAttempts"/> attempts on any
/// level and the hurried player at most <see cref="HurriedMaxAttempts"/>, and no run gives a level up. One line per
/// broken limit and level. The runs in <see cref="PendingRuns"/> do not meet their limits on the committed levels yet:
/// their lines are kept apart in <see cref="pending"/>, the others' in <see cref="failing"/>.
/// </summary>
public sealed class EconomyReport
{
    public const int CasualMaxAttempts = 5, HurriedMaxAttempts = 10;

    /// <summary>The runs whose limits the committed campaign does not hold yet, as <see cref="Who"/> names them.</summary>
    public static readonly IReadOnlySet<string> PendingRuns = new HashSet<string>();

    public readonly List<EconomyRun> runs;
    /// <summary>Every broken limit; those of held runs, and those of pending ones.</summary>
    public readonly List<string> figures = new(), problems = new(), failing = new(), pending = new();

    public EconomyReport(Func<int, LevelData> load, int to = Config.MAX_LEVEL, int campaignSeed = EconomyRun.CampaignSeed)
    {
        var plan = Persona.Panel.SelectMany(p => new[] { (p, false), (p, true) }).ToList();
        var done = new EconomyRun[plan.Count];
        Parallel.For(0, plan.Count, i => done[i] = new EconomyRun(plan[i].Item1, plan[i].Item2, campaignSeed).Play(load, to));
        runs = done.ToList();
        foreach (var r in runs) Summarise(r, to);
    }

    private void Summarise(EconomyRun r, int to)
    {
        string who = Who(r);
        int most = r.attempts.Max(), at = Array.IndexOf(r.attempts, most);
        double mean = r.attempts.Skip(1).Take(to).Average();
        string dry = r.dryAt == 0 ? "never" : "at level " + r.dryAt;
        figures.Add(string.Create(CultureInfo.InvariantCulture,
            $"{who}: reached level {r.reached} in {r.totalAttempts} attempts ({mean:0.00} a level), most on one level {most} (level {at}, a run of {most - 1} losses); stock runs dry {dry}; coins at 250/500/750/{to}: {r.coins[Math.Min(250, to)]}/{r.coins[Math.Min(500, to)]}/{r.coins[Math.Min(750, to)]}/{r.coins[to]}; power-ups {r.stock[Math.Min(250, to)]}/{r.stock[Math.Min(500, to)]}/{r.stock[Math.Min(750, to)]}/{r.stock[to]}; {r.days} days, the day's puzzle won on {r.dailyWins}; {r.hintsBought} hints bought in play"));
        var lines = PendingRuns.Contains(who) ? pending : failing;
        void Break(string line) { problems.Add(line); lines.Add(line); }
        if (r.reached < to) Break($"{who}: gave level {r.reached + 1} up after {EconomyRun.GiveUpAfter} attempts");
        int limit = r.persona == Persona.Casual ? CasualMaxAttempts : r.persona == Persona.Hurried ? HurriedMaxAttempts : int.MaxValue;
        for (int level = 1; level <= to; level++)
            if (r.attempts[level] > limit) Break($"Level {level}: the {who} player needed {r.attempts[level]} attempts, more than {limit}");
    }

    public static string Who(EconomyRun r) => $"{r.persona.name}, {(r.watchesVideos ? "every video" : "no video")}";
}
