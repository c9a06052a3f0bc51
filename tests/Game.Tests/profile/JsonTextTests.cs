using System.Text.Json;

namespace TileTrio.Game.Tests.Profile;

public class JsonTextTests
{
    // Records written by earlier builds came from the serializer: the same text keeps old and new profiles alike.
    public static readonly TheoryData<string[]> Records = new()
    {
        new string[0],
        new[] { "1_3", "40_2", "916_0" },
        new[] { "quote\" back\\slash", "tab\tnew\nline", "<html>&'+", "é中😀", "\u0001" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Records_are_written_as_the_serializer_writes_them(string[] items)
    {
        Assert.Equal(JsonSerializer.Serialize(items), JsonText.Array(items));
        foreach (var item in items) Assert.Equal(JsonSerializer.Serialize(item), JsonText.Quote(item));
    }
}
