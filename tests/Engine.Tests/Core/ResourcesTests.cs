using TileTrio.Engine;

namespace TileTrio.Engine.Tests.Core;

// The asset table is process-wide and no engine test relies on it, so each test here leaves it empty.
public sealed class ResourcesTests : IDisposable
{
    public void Dispose() => Resources.Clear();

    private static List<string> ErrorsOf(Action act)
    {
        var errors = new List<string>();
        void Record(string level, string message)
        {
            if (level == "ERROR") errors.Add(message);
        }
        Log.written += Record;
        try { act(); }
        finally { Log.written -= Record; }
        return errors;
    }

    [Theory]
    [InlineData("Sprite/fruits/none", "no asset at this path")]
    [InlineData("Sound/word", "the asset is a String")]
    public void A_missing_or_mistyped_asset_is_null_with_one_error_line(string path, string reason)
    {
        using var host = new HeadlessHost();
        Resources.Register("Sound/word", "not a clip");
        Sprite? found = null;

        var errors = ErrorsOf(() => found = Resources.Load<Sprite>(path));

        Assert.Null(found);
        Assert.Contains(reason, Assert.Single(errors));
        Assert.Contains(path, errors[0]);
    }

    [Fact]
    public void A_resolver_answers_only_for_paths_it_knows_and_registered_assets_come_first()
    {
        using var host = new HeadlessHost();
        Resources.Register("Level/1", "stored");
        Resources.AddResolver(p => p.StartsWith("Level/") ? "made " + p : null);

        var errors = ErrorsOf(() =>
        {
            Assert.Equal("stored", Resources.Load<string>("Level/1"));
            Assert.Equal("made Level/7", Resources.Load<string>("Level/7"));
            Assert.Null(Resources.Load<string>("Other/7"));
        });

        Assert.Single(errors);
    }
}
