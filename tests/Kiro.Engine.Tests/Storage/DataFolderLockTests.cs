namespace Kiro.Engine.Tests;

public class DataFolderLockTests
{
    [Fact]
    public void A_second_copy_is_refused_until_the_first_has_gone()
    {
        using var folder = new TempFolder();
        using (var first = DataFolderLock.Take(folder["new"]))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.Take(folder["new"]));
        }

        using var later = DataFolderLock.Take(folder["new"]);
        Assert.NotNull(later);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_does_not_keep_the_game_from_starting()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["file"], "");

        Assert.NotNull(DataFolderLock.Take(folder["file/data"]));
    }
}
