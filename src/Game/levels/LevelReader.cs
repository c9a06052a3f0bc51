using System.Globalization;
using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// Reads the level text format. Lines, '#' at the start of a line marks a comment:
/// <code>
/// items 1 2 3 4            item kinds the level may use (1 to 20)
/// timeA 5                  grace seconds of the star meter
/// stars 0 25 50 75         score thresholds of 0 to 3 stars
/// coins 2 1 2 3            coin value by star count
/// xvalue 2 3 4 5           reward multipliers
/// xpercent 50 20 20 10     their chances
/// board 0 1.3              local position of the board node
/// difficulty hard          normal, hard or superhard (normal when missing)
/// floor offset 0.6 0.6 origin -2 -1
/// .##.                     rows from the top down: 'X' holds a tile, '.' is empty;
/// XXXX                     the bottom row is y = origin y, the first column x = origin x
/// end
/// </code>
/// Floors come lowest first. Everything but items and at least one floor is optional.
/// </summary>
public static class LevelReader
{
    public const float DefaultBoardY = 1.3f;
    public const int MaxItemKind = 20;

    public static LevelData Parse(string file, string text)
    {
        var level = new LevelData();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        bool sawItems = false;
        for (int i = 0; i < lines.Length; i++)
        {
            int lineNo = i + 1;
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            switch (words[0])
            {
                case "items": ReadItems(file, lineNo, words, level); sawItems = true; break;
                case "timeA": level.config.timeA = Floats(file, lineNo, words, 1)[0]; break;
                case "stars": Replace(level.config.listScrore_Stars, Floats(file, lineNo, words, 4)); break;
                case "coins": Replace(level.config.listRewards_CoinValue, Ints(file, lineNo, words, 4)); break;
                case "xvalue": Replace(level.config.listXReward_Value, Ints(file, lineNo, words, 4)); break;
                case "xpercent": Replace(level.config.listXReward_Percent, Ints(file, lineNo, words, 4)); break;
                case "board":
                    var p = Floats(file, lineNo, words, 2);
                    level.boardPosition = new Vector2(p[0], p[1]);
                    break;
                case "difficulty": ReadDifficulty(file, lineNo, words, level); break;
                case "floor": i = ReadFloor(file, lines, i, words, level); break;
                default:
                    throw new LevelFormatException(file, lineNo,
                        $"expected one of items, timeA, stars, coins, xvalue, xpercent, board, difficulty, floor; found \"{words[0]}\".");
            }
        }
        if (!sawItems) throw new LevelFormatException(file, LastLine(lines), "expected an \"items\" line naming at least one item kind.");
        if (level.floors.Count == 0) throw new LevelFormatException(file, LastLine(lines), "expected at least one \"floor\" block.");
        return level;
    }

    /// <summary>The number of the file's last line (a final line break starts no line of its own).</summary>
    private static int LastLine(string[] lines) => Math.Max(1, lines[^1].Length == 0 ? lines.Length - 1 : lines.Length);

    private static void ReadItems(string file, int lineNo, string[] words, LevelData level)
    {
        if (words.Length < 2) throw new LevelFormatException(file, lineNo, "expected at least one item kind after \"items\".");
        level.items.Clear();
        foreach (int kind in Ints(file, lineNo, words, words.Length - 1))
        {
            if (kind < 1 || kind > MaxItemKind)
                throw new LevelFormatException(file, lineNo, $"expected item kinds from 1 to {MaxItemKind}; found {kind}.");
            if (level.items.Contains(kind))
                throw new LevelFormatException(file, lineNo, $"item kind {kind} is listed twice.");
            level.items.Add(kind);
        }
    }

    private static void ReadDifficulty(string file, int lineNo, string[] words, LevelData level)
    {
        LevelDifficulty? d = words.Length != 2 ? null : words[1] switch
        {
            "normal" => LevelDifficulty.Normal,
            "hard" => LevelDifficulty.Hard,
            "superhard" => LevelDifficulty.SuperHard,
            _ => null,
        };
        if (d == null) throw new LevelFormatException(file, lineNo, "expected \"difficulty normal\", \"difficulty hard\" or \"difficulty superhard\".");
        level.difficulty = d.Value;
        level.hasDifficulty = true;
    }

    /// <summary>Reads "floor offset X Y origin X Y", its rows and "end"; returns the index of the "end" line.</summary>
    private static int ReadFloor(string file, string[] lines, int start, string[] words, LevelData level)
    {
        int lineNo = start + 1;
        if (words.Length != 7 || words[1] != "offset" || words[4] != "origin")
            throw new LevelFormatException(file, lineNo, "expected \"floor offset <x> <y> origin <cell x> <cell y>\".");
        float ox = Float(file, lineNo, words[2]), oy = Float(file, lineNo, words[3]);
        int cx = Int(file, lineNo, words[5]), cy = Int(file, lineNo, words[6]);
        var rows = new List<string>();
        int i = start + 1;
        for (; ; i++)
        {
            if (i >= lines.Length) throw new LevelFormatException(file, LastLine(lines), $"expected \"end\" to close the floor begun on line {lineNo}.");
            var row = lines[i].Trim();
            if (row == "end") break;
            if (row.Length == 0 || row[0] == '#') continue;
            foreach (char ch in row)
                if (ch != 'X' && ch != '.')
                    throw new LevelFormatException(file, i + 1, $"expected a row of 'X' (tile) and '.' (empty); found '{ch}'.");
            if (rows.Count > 0 && row.Length != rows[0].Length)
                throw new LevelFormatException(file, i + 1, $"expected a row of {rows[0].Length} cells like the first row of the floor; found {row.Length}.");
            rows.Add(row);
        }
        if (rows.Count == 0) throw new LevelFormatException(file, i + 1, $"expected at least one row in the floor begun on line {lineNo}.");
        level.floors.Add(BuildFloor(new Vector2(ox, oy), cx, cy, rows));
        return i;
    }

    private static FloorData BuildFloor(Vector2 offset, int xMin, int yMin, List<string> rows)
    {
        int w = rows[0].Length, h = rows.Count;
        var cells = new bool[w * h];
        for (int r = 0; r < h; r++)
        {
            int y = h - 1 - r; // the first row is the top of the floor
            for (int x = 0; x < w; x++) cells[y * w + x] = rows[r][x] == 'X';
        }
        return new FloorData { offset = offset, bounds = new RectInt(xMin, yMin, w, h), cells = cells };
    }

    private static void Replace<T>(List<T> into, List<T> values)
    {
        into.Clear();
        into.AddRange(values);
    }

    private static List<float> Floats(string file, int lineNo, string[] words, int count)
    {
        if (words.Length - 1 != count)
            throw new LevelFormatException(file, lineNo, $"expected {count} number(s) after \"{words[0]}\"; found {words.Length - 1}.");
        var list = new List<float>(count);
        for (int i = 1; i < words.Length; i++) list.Add(Float(file, lineNo, words[i]));
        return list;
    }

    private static List<int> Ints(string file, int lineNo, string[] words, int count)
    {
        if (words.Length - 1 != count)
            throw new LevelFormatException(file, lineNo, $"expected {count} whole number(s) after \"{words[0]}\"; found {words.Length - 1}.");
        var list = new List<int>(count);
        for (int i = 1; i < words.Length; i++) list.Add(Int(file, lineNo, words[i]));
        return list;
    }

    private static float Float(string file, int lineNo, string word)
    {
        if (float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)) return v;
        throw new LevelFormatException(file, lineNo, $"expected a number; found \"{word}\".");
    }

    private static int Int(string file, int lineNo, string word)
    {
        if (int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)) return v;
        throw new LevelFormatException(file, lineNo, $"expected a whole number; found \"{word}\".");
    }
}
