namespace TileTrio.Engine.Tests.Storage;

public class DataFolderLockTests
{
    [Fact]
    public void A_held_folder_is_refused_with_a_reason_and_free_again_once_let_go()
    {
        using var folder = new TempProfile();
        var first = DataFolderLock.TryAcquire(folder.path, out string error);
        Assert.NotNull(first);
        Assert.Equal("", error);

        Assert.Null(DataFolderLock.TryAcquire(folder.path, out error));
        Assert.Contains("another copy of TileTrio is using the data folder", error);
        Assert.Contains(folder.path, error);

        first!.Dispose();
        using var again = DataFolderLock.TryAcquire(folder.path, out error);
        Assert.NotNull(again);
    }
}
