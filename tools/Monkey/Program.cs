using TileTrio.Monkey;

// Usage: Monkey [--seeds A..B | --seed N] [--frames N] [--jobs N] [--trace]
//   Runs each seed for N frames (default seeds 1..40, 5000 frames, one process per core) and prints one line per
//   fault with the command that replays it; --trace prints every input and every change of screen state.
var options = MonkeyOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine("usage: Monkey [--seeds A..B | --seed N] [--frames N] [--jobs N] [--trace]");
    return 2;
}
if (options.jobs > 1 && options.last > options.first) return Fleet.Run(options);

int faults = 0;
for (int seed = options.first; seed <= options.last; seed += options.stride)
{
    using var run = new MonkeyRun(seed, options.trace ? Console.Out : null);
    try
    {
        run.Run(options.frames);
        Console.WriteLine($"ok {seed}");
    }
    catch (MonkeyFault fault)
    {
        faults++;
        Console.WriteLine(Fleet.FaultLine(seed, fault.frame, fault.Message, options.frames));
    }
    catch (Exception e)
    {
        faults++;
        Console.WriteLine(Fleet.FaultLine(seed, run.frame, "exception: " + e.ToString().ReplaceLineEndings(" | "), options.frames));
    }
}
return faults == 0 ? 0 : 1;
