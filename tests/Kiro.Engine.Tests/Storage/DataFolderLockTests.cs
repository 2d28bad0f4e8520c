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

    [Fact]
    public void A_link_in_place_of_the_lock_gives_way_to_a_file_of_its_own_and_what_it_points_at_is_not_made()
    {
        using var folder = new TempFolder();
        using var outside = new TempFolder();
        File.CreateSymbolicLink(folder["lock"], outside["theirs"]);

        using (var first = DataFolderLock.Take(folder.Path))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.Take(folder.Path));
        }

        Assert.Empty(Directory.GetFileSystemEntries(outside.Path));
        Assert.Null(new FileInfo(folder["lock"]).LinkTarget);
    }

    [Fact]
    public void The_drafts_of_a_killed_run_are_cleared_away_but_not_those_of_a_running_one()
    {
        using var folder = new TempFolder();
        string[] drafts = [folder[$"prefs.json.{Guid.NewGuid():N}.tmp"], folder[$"songs/1.{Guid.NewGuid():N}.tmp"]];
        string[] others = [folder["prefs.json"], folder["my notes.tmp"]];
        using (DataFolderLock.Take(folder.Path))
        {
            Array.ForEach([.. drafts, .. others], path => AtomicFile.Write(path, "{"u8));
            Assert.Null(DataFolderLock.Take(folder.Path));
            Assert.All(drafts, path => Assert.True(File.Exists(path)));
        }

        using var next = DataFolderLock.Take(folder.Path);

        Assert.Equal(others, drafts.Concat(others).Where(File.Exists));
    }
}
