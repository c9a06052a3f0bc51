using TileTrio.Monkey;

// Usage: Monkey [--seeds A..B | --seed N] [--frames N] [--jobs N] [--threads] [--trace]
//   Runs each seed for N frames (default seeds 1..40, 5000 frames, one process per core; with --threads, one thread
//   per job in this process, each game in a world of its own) and prints one line per fault with the command that
//   replays it; --trace prints every input and every change of screen state.
var options = MonkeyOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine("usage: Monkey [--seeds A..B | --seed N] [--frames N] [--jobs N] [--threads] [--trace]");
    return 2;
}
if (options.jobs > 1 && options.last > options.first) return options.threads ? Fleet.RunThreads(options) : Fleet.Run(options);

int faults = 0;
for (int seed = options.first; seed <= options.last; seed += options.stride)
{
    string line = Fleet.RunSeed(seed, options.frames, options.trace ? Console.Out : null);
    if (!line.StartsWith("ok ", StringComparison.Ordinal)) faults++;
    Console.WriteLine(line);
}
return faults == 0 ? 0 : 1;
