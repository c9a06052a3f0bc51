using System.Globalization;
using SoundGen;

// Usage:
//   SoundGen <out-dir>                 synthesize every effect and music loop into out-dir
//   SoundGen --check <dir> [--shape]   read every clip back; exit 1 if one is missing or clips
if (args.Length >= 2 && args[0] == "--check")
    return Checker.Run(args[1], args.Contains("--shape"));
if (args.Length != 1 || args[0].StartsWith("--"))
{
    Console.Error.WriteLine("usage: SoundGen <out-dir> | SoundGen --check <dir> [--shape]");
    return 2;
}

string outDir = args[0];
Directory.CreateDirectory(outDir);
foreach (var (name, render) in Effects.All)
{
    var clip = Mastering.FinishEffect(render());
    WavWriter.Write(Path.Combine(outDir, name + ".wav"), clip);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-16} {clip.Length / (double)Synth.Rate,6:F3} s"));
}
foreach (var (name, _, _, render) in Music.Tracks)
{
    var loop = render();
    WavWriter.Write(Path.Combine(outDir, name + ".wav"), loop);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-16} {loop.Length / (double)Synth.Rate,6:F3} s"));
}
return 0;
