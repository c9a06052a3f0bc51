using BenchmarkDotNet.Running;

namespace TileTrio.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        // BenchmarkDotNet runs one side after the other; this times the engine frame and its bare loop alternately.
        if (args is ["alternate"]) FrameAlternation.Run();
        else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
