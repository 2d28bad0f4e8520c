/*
 * Tests three device helpers, the local file search, vibration and the device ids, against one
 * TestWorld per test case. The search tests lay out empty files under the world's storage folder
 * through StorageWith, and the others read the simulated haptics and stored preferences.
 */
using NFramework.Vibration;

namespace Kiro.Game.Tests;

public sealed class DeviceToolsTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Matching ignores case and takes parts: "mp" finds both .MP3 and .mp4, and "LI" finds list
    /// and live. Splitting an empty text gives one empty extension, which every file matches.
    /// </summary>
    [Theory]
    [InlineData("mp3 ogg", "", "a.MP3 b.ogg live.mp3")]
    [InlineData("mp", "", "a.MP3 c.mp4 live.mp3")]
    [InlineData("", "LI", "list.txt live.mp3")]
    public void A_file_stays_when_it_matches_any_extension_and_the_name_filter(string extensions, string filter, string expected)
    {
        var search = StorageWith("a.MP3", "b.ogg", "c.mp4", "list.txt", "music/old/live.mp3");
        search.SetSearchFilter(filter);

        var found = search.SearchAllLocalFilesWithExtention(extensions.Split(' '));

        Assert.Equal(expected.Split(' '), found.Select(Path.GetFileName).Order());
    }

    [Fact]
    public void The_pattern_search_skips_system_folders_and_sorts_naturally()
    {
        var search = StorageWith(
            "_a.ogg", "m/t10.ogg", "m/t2.ogg", "m/t3.txt", ".thumbnails/x.ogg", "com.example/x.ogg", "m/_cache/x.ogg",
            "Android/x.ogg");

        // The leading underscore rules out the folder _cache but not the file _a.ogg, and t2 comes
        // before t10 because numbers are compared by value. The second search skips no folders and
        // finds all seven .ogg files.
        Assert.Equal(["_a.ogg", "t2.ogg", "t10.ogg"], search.SearchAllLocalFilesWithExtention3("*.ogg").Select(Path.GetFileName));
        Assert.Equal(7, search.SearchAllLocalFilesWithExtention2("*.ogg").Count);
        Assert.True(search.IsTopLevelReached(world.Folder["storage"]));
        Assert.False(search.IsTopLevelReached(world.Folder["storage/m"]));
    }

    [Fact]
    public void The_switch_silences_new_vibrations_but_a_running_one_can_still_be_cancelled()
    {
        Assert.True(Vibration.HasVibrator());
        Vibration.Vibrate30();
        Assert.Equal(30, Haptics.LastDurationMs);

        // Repeat 0 starts the pattern again from its first entry, so it is still running a second
        // later, although one pass lasts 210 ms.
        Vibration.Vibrate([10, 200], repeat: 0);
        Vibration.SetDisable();
        Vibration.Vibrate();
        Vibration.Vibrate15();
        world.Run(1);
        // The count of two is Vibrate30 and the pattern; the two calls after SetDisable add
        // nothing.
        Assert.Equal((2, true), (Haptics.VibrationCount, Haptics.IsVibrating));

        Vibration.Cancel();
        Assert.False(Haptics.IsVibrating);
    }

    [Fact]
    public void The_network_id_follows_the_device_id_until_it_is_replaced()
    {
        Assert.Matches("^and_[0-9a-f]{32}$", SystemHelper.deviceNetworkUniqueID);

        SystemHelper.SetNewDeviceId("new");
        Assert.Equal(("new", "new"), (SystemHelper.deviceNetworkUniqueID, Prefs.GetText("DEVICE_ID_PREF")));

        // Overrides the network id alone; the device id set before stays "new".
        SystemHelper.ChangeNetworkIdForTesting("test");
        Assert.Equal(("test", "new"), (SystemHelper.deviceNetworkUniqueID, SystemHelper.deviceUniqueID));
    }

    /// <summary>
    /// Writes the files first and only then adds the search to the world. A slash in a name puts
    /// the file in a subfolder.
    /// </summary>
    private SearchLocalFileBase StorageWith(params string[] files)
    {
        foreach (var file in files)
        {
            AtomicFile.Write(world.Folder["storage/" + file], []);
        }

        return world.Add(new SearchLocalFileBase());
    }
}
