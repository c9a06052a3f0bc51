namespace TileTrio.BareWindow;

sealed record Options(int width, int height, int frames, int sprites, string? screenshot)
{
    public const string Usage = "usage: TileTrio.BareWindow [--windowed WxH] [--frames N] [--sprites N] [--screenshot FILE]";

    public static Options? Parse(string[] args)
    {
        int width = 540, height = 960, frames = 1, sprites = 0;
        string? screenshot = null;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            string value = args[i + 1];
            switch (args[i])
            {
                case "--windowed" when value.Split('x') is [var w, var h] && int.TryParse(w, out width) && int.TryParse(h, out height): break;
                case "--frames" when int.TryParse(value, out frames): break;
                case "--sprites" when int.TryParse(value, out sprites): break;
                case "--screenshot": screenshot = value; break;
                default: return null;
            }
        }
        return args.Length % 2 == 0 ? new Options(width, height, frames, sprites, screenshot) : null;
    }
}
