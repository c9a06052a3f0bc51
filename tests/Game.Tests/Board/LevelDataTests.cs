/*
 * Checks the level files and the code that reads, writes and judges them. LevelReader turns text
 * into a level or throws a LevelFormatException that names the line, LevelRules.Check returns null
 * or a description of the first problem, and LevelWriter turns a level back into text. Some tests
 * run on the real files through LevelAssets, others on short texts written here, so that each of
 * those breaks one thing. The last test compares the level index with the files, so a changed file
 * needs a matching index.
 */
namespace TileTrio.Game.Tests.Board;

public class LevelDataTests
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int n = 1; n <= 40; n++) data.Add(n);
        // Beyond the first 40, which are all read, a few samples reach up to level 1000.
        foreach (int n in new[] { 41, 97, 256, 500, 777, 999, 1000 }) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_reads_and_keeps_the_rules(int number)
    {
        Assert.True(LevelAssets.HasFile(number));
        var level = LevelAssets.Load(number);
        Assert.Null(LevelRules.Check(level, number));
        Assert.NotEmpty(level.items);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(41)]
    [InlineData(613)]
    [InlineData(1000)]
    public void A_level_file_reads_back_into_the_same_text_through_the_writer(int number)
    {
        string text = LevelAssets.FileText(number)!;
        // The title is the first line without its first two characters. It is handed to the writer
        // separately, so the comparison covers the whole text, first line included.
        string title = text[2..text.IndexOf('\n')];
        Assert.Equal(text, LevelWriter.Write(LevelReader.Parse("t", text), title));
    }

    [Fact]
    public void The_early_levels_ramp_up()
    {
        var first = LevelAssets.Load(1);
        var last = LevelAssets.Load(40);
        // Only levels 1, 10 and 40 are compared, so a level between them may be smaller than the
        // one before it.
        Assert.True(first.tileCount < LevelAssets.Load(10).tileCount && LevelAssets.Load(10).tileCount < last.tileCount);
        Assert.True(first.items.Count < last.items.Count && first.floors.Count < last.floors.Count);
    }

    /// <summary>
    /// Three tiles on one floor pass the multiple-of-three rule, so a case built on this text fails
    /// for its own reason only.
    /// </summary>
    private const string Floor0 = "floor offset 0 0 origin 0 0\nXXX\nend\n";

    /// <summary>
    /// Level 1 also has to leave room for its lesson triple at cells -2 to 0 of the second floor.
    /// An origin of -1 puts a tile at cell -1, inside that room, while an origin of 1 stays clear.
    /// With offset -4 the floor's own tiles are clear too, but the lesson tile at cell -2 gets too
    /// far left.
    /// </summary>
    [Theory]
    [InlineData(7, "floor offset 0 0 origin -4 -4\nXXXXXXXXX\nend\n", null)]
    [InlineData(7, "floor offset 0 0 origin 0 0\nXX\nend\n", "its 2 tiles are not a multiple of 3")]
    [InlineData(7, "floor offset 0 0 origin 0 0\n...\nend\n", "it has no tiles")]
    [InlineData(7, "floor offset 0 0 origin -5 0\nXXXXXXXXXXXX\nend\n", "a tile at cell (-5, 0) reaches past the visible width")]
    [InlineData(7, "floor offset 0 0 origin 0 7\nXXX\nend\n", "a tile at cell (0, 7) leaves the board's room")]
    [InlineData(7, "board 0 0\nfloor offset 0 0 origin 0 -4\nXXX\nend\n", "a tile at cell (0, -4) leaves the board's room")]
    [InlineData(7, "board 0 3\nfloor offset 0 0 origin 0 4\nXXX\nend\n", "a tile at cell (0, 4) leaves the board's room")]
    [InlineData(1, Floor0, "level 1 needs a second floor")]
    [InlineData(1, Floor0 + "floor offset 0 0 origin -1 0\nXXX\nend\n", "floor 2 of level 1 has a tile at cell (-1, 0)")]
    [InlineData(1, Floor0 + "floor offset -4 0 origin 1 0\nXXX\nend\n", "a lesson tile at cell (-2, 0) reaches past the visible width")]
    [InlineData(1, Floor0 + "floor offset 0 0 origin 1 0\nXXX\nend\n", null)]
    public void The_level_rules_catch_what_would_not_play_or_fit(int number, string floors, string? broken)
    {
        var problem = LevelRules.Check(LevelReader.Parse("rules", "items 1\n" + floors), number);
        // Only the start of the message is compared, so its ending can change freely.
        if (broken == null) Assert.Null(problem);
        else Assert.StartsWith(broken, problem);
    }

    [Theory]
    [InlineData("floor offset 0 0 origin 0 0\nXXX\nend\n", 3, "\"items\"")]
    [InlineData("items 1 21\nfloor offset 0 0 origin 0 0\nXXX\nend\n", 1, "from 1 to 20")]
    [InlineData("items 1 1\n", 1, "listed twice")]
    [InlineData("items 1\nfloor offset 0 0 origin 0 0\nXXX\nXX\nend\n", 4, "row of 3 cells")]
    [InlineData("items 1\nfloor offset 0 0 origin 0 0\nXOX\nend\n", 3, "found 'O'")]
    [InlineData("items 1\nfloor offset 0 0 origin 0 0\nXXX\n", 3, "\"end\"")]
    [InlineData("items 1\nstars 0 25 50\nfloor offset 0 0 origin 0 0\nXXX\nend\n", 2, "expected 4 number(s)")]
    [InlineData("items 1\nboard 0 high\nfloor offset 0 0 origin 0 0\nXXX\nend\n", 2, "found \"high\"")]
    [InlineData("items 1\nfloors 2\n", 2, "found \"floors\"")]
    [InlineData("items 1\n", 1, "at least one \"floor\"")]
    [InlineData("items 1\ndifficulty tough\n", 2, "\"difficulty hard\"")]
    public void A_broken_file_names_the_file_the_line_and_what_was_expected(string text, int line, string expected)
    {
        var e = Assert.Throws<LevelFormatException>(() => LevelReader.Parse("levels/Broken.txt", text));
        Assert.StartsWith($"levels/Broken.txt, line {line}:", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Theory]
    [InlineData("", LevelDifficulty.Normal, false)]
    [InlineData("difficulty hard\n", LevelDifficulty.Hard, true)]
    [InlineData("difficulty superhard\n", LevelDifficulty.SuperHard, true)]
    public void The_difficulty_tag_is_read_and_a_file_without_one_reads_as_normal(string tag, LevelDifficulty expected, bool tagged)
    {
        var level = LevelReader.Parse("t", "items 1\n" + tag + Floor0);
        Assert.Equal(expected, level.difficulty);
        // A file without a tag also reads as Normal, so only this flag tells that the tag was
        // absent.
        Assert.Equal(tagged, level.hasDifficulty);
        Assert.Equal(expected, LevelReader.Parse("t", LevelWriter.Write(level, "t")).difficulty);
    }

    [Fact]
    public void The_built_level_index_agrees_with_every_level_file()
    {
        // The loop stops at the first level that disagrees, and the message gives the values of
        // both sides.
        for (int n = 1; n <= Config.MAX_LEVEL; n++)
        {
            var file = LevelAssets.Load(n);
            Assert.True(file.difficulty == LevelAssets.Difficulty(n), $"level {n}: the index says {LevelAssets.Difficulty(n)}, the file {file.difficulty}");
            Assert.True(file.tileCount == LevelAssets.TileCount(n), $"level {n}: the index says {LevelAssets.TileCount(n)} tiles, the file {file.tileCount}");
        }
    }
}
