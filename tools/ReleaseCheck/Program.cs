using TileTrio.ReleaseCheck;

// Usage: ReleaseCheck windows TileTrio.exe VERSION
//        ReleaseCheck macos TileTrio.app VERSION
// Prints each problem on a line of its own and exits with 1 when there is any.
if (args.Length != 3 || args[0] is not ("windows" or "macos"))
{
    Console.Error.WriteLine("usage: ReleaseCheck windows TileTrio.exe VERSION | macos TileTrio.app VERSION");
    return 2;
}
var problems = args[0] == "windows" ? WindowsCheck.Problems(args[1], args[2]) : MacBundleCheck.Problems(args[1], args[2]);
foreach (var problem in problems) Console.Error.WriteLine(problem);
return problems.Count == 0 ? 0 : 1;
