namespace TileTrio.FloorWindow;

sealed record FloorOptions(string atlas, string font, int width, int height, int frames, int sprites, int strings, string? screenshot)
{
    public const string Usage = "usage: TileTrio.FloorWindow --atlas PNG --font TTF [--windowed WxH] [--frames N] [--sprites N] [--strings N] [--screenshot FILE]";

    public static FloorOptions? Parse(string[] args)
    {
        int width = 540, height = 960, frames = 1, sprites = 70, strings = 55;
        string? atlas = null, font = null, screenshot = null;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            string value = args[i + 1];
            switch (args[i])
            {
                case "--atlas": atlas = value; break;
                case "--font": font = value; break;
                case "--windowed" when value.Split('x') is [var w, var h] && int.TryParse(w, out width) && int.TryParse(h, out height): break;
                case "--frames" when int.TryParse(value, out frames): break;
                case "--sprites" when int.TryParse(value, out sprites): break;
                case "--strings" when int.TryParse(value, out strings): break;
                case "--screenshot": screenshot = value; break;
                default: return null;
            }
        }
        if (args.Length % 2 != 0 || atlas == null || font == null) return null;
        return new FloorOptions(atlas, font, width, height, frames, sprites, strings, screenshot);
    }
}
