using TileTrio.LevelLab;

namespace TileTrio.Game.Tests.Lab;

public class LevelFileCheckTests
{
    private const string Good = "items 1 2\ndifficulty normal\nfloor offset -3 0 origin 0 0\nXXXXXX\nend\n";

    [Theory]
    [InlineData(Good, null)]
    [InlineData("items 1 2\nfloor offset -3 0 origin 0 0\nXXXXXX\nend\n", "Level 9: its file names no difficulty")]
    [InlineData("items 1 2\ndifficulty normal\nfloor offset -3 0 origin 0 0\nXXXXX\nend\nfloor offset -3 0.6 origin 0 0\nXXX\nend\n",
        "Level 9: levels/Level9.txt, line 6: its 8 tiles are not a multiple of 3")]
    [InlineData("items 1 2\ndifficulty normal\ncolour red\n", "Level 9: levels/Level9.txt, line 3: expected one of items")]
    [InlineData("items 1 21\ndifficulty normal\n", "Level 9: levels/Level9.txt, line 1: expected item kinds from 1 to 20; found 21")]
    [InlineData("items 1 2\ndifficulty normal\nfloor offset -3 0 origin -6 0\nXXXXXX\nend\n", "Level 9: a tile at cell (-6, 0) reaches past the visible width")]
    [InlineData("items 1 2\ndifficulty tough\n", "Level 9: levels/Level9.txt, line 2: expected \"difficulty normal\"")]
    public void A_level_file_is_refused_with_one_line_naming_the_level_and_the_problem(string text, string? problem)
    {
        var problems = new LevelFileCheck().Problems(9, "levels/Level9.txt", text, out _);
        if (problem == null) Assert.Empty(problems);
        else Assert.StartsWith(problem, Assert.Single(problems), StringComparison.Ordinal);
    }

    [Fact]
    public void A_layout_another_level_already_has_is_refused_even_with_other_kinds()
    {
        var check = new LevelFileCheck();
        Assert.Empty(check.Problems(8, "a", Good, out _));
        var problems = check.Problems(9, "b", Good.Replace("items 1 2", "items 3 4 5"), out _);
        Assert.Equal("Level 9: it has the same layout as level 8", Assert.Single(problems));
    }
}
