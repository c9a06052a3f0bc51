using TileTrio.Engine;

// Usage: PrefsKillProbe <data folder>. Continues the counter found in the profile, asking for a save after every step,
// with a payload derived from the counter so a reader can tell a whole file from a torn one.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PrefsKillProbe <data folder>");
    return 2;
}
DataFolder.SetOverride(args[0]);
int counter = Preferences.GetInt("counter");
bool announced = false;
while (true)
{
    counter++;
    Preferences.SetInt("counter", counter);
    Preferences.SetString("payload", Payload(counter));
    Preferences.SetInt("check", counter * 7);
    if (!Preferences.Save()) return 1;
    if (!announced)
    {
        // The first state is on disk before the killer is told to start, so each kill has a file to check.
        if (!Preferences.Flush()) return 1;
        Console.Out.WriteLine("saving");
        Console.Out.Flush();
        announced = true;
    }
}

static string Payload(int n) => string.Concat(Enumerable.Repeat(n.ToString() + ";", 4000));
