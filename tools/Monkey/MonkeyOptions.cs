namespace TileTrio.Monkey;

/// <summary>The command line.</summary>
internal sealed class MonkeyOptions
{
    public int first = 1, last = 40, stride = 1, frames = 5000, jobs = Environment.ProcessorCount;
    public bool trace;
    /// <summary>Run the jobs as threads of this process instead of as child processes.</summary>
    public bool threads;

    public static MonkeyOptions? Parse(string[] args)
    {
        var o = new MonkeyOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--trace": o.trace = true; o.jobs = 1; continue;
                case "--threads": o.threads = true; continue;
                case "--seed" when int.TryParse(value, out int s): o.first = o.last = s; break;
                case "--seeds" when value != null && TryRange(value, out o.first, out o.last): break;
                case "--stride" when int.TryParse(value, out o.stride) && o.stride > 0: break;
                case "--frames" when int.TryParse(value, out o.frames) && o.frames > 0: break;
                case "--jobs" when int.TryParse(value, out o.jobs) && o.jobs > 0: break;
                default: return null;
            }
            i++;
        }
        return o.last >= o.first ? o : null;
    }

    private static bool TryRange(string text, out int first, out int last)
    {
        first = last = 0;
        var parts = text.Split("..");
        return parts.Length == 2 && int.TryParse(parts[0], out first) && int.TryParse(parts[1], out last);
    }
}
