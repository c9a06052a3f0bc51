using TileTrio.Engine;

namespace TileTrio.Tests;

public class TestRunDataFolderTests
{
    // A test that logs or saves without a folder of its own must still land in a temporary folder,
    // never in the player's real profile folder.
    [Fact]
    public void Without_a_folder_of_its_own_a_test_writes_into_a_temporary_folder()
    {
        var previous = DataFolder.overridePath;
        DataFolder.SetOverride(null);
        try
        {
            Assert.StartsWith(Path.GetFullPath(Path.GetTempPath()), DataFolder.path);
        }
        finally
        {
            DataFolder.SetOverride(previous);
        }
    }
}
