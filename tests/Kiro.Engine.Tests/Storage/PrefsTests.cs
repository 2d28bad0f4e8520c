namespace Kiro.Engine.Tests;

public sealed class PrefsTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_survive_a_quit_and_another_kind_reads_as_absent()
    {
        using (new TestWorld(folder))
        {
            Prefs.SetText("text", "Zoë said \"hi\"\n");
            Prefs.SetInt("int", -7);
            Prefs.SetFloat("float", 0.1f);
            Prefs.SetInt("gone", 1);
            Prefs.Remove("gone");
        }

        using var restarted = new TestWorld(folder);

        Assert.Equal(("Zoë said \"hi\"\n", -7, 0.1f), (Prefs.GetText("text"), Prefs.GetInt("int"), Prefs.GetFloat("float")));
        Assert.Equal((5, "none"), (Prefs.GetInt("text", 5), Prefs.GetText("int", "none")));
        Assert.False(Prefs.Has("gone"));
    }

    [Fact]
    public void Minimising_saves_by_replacing_the_file_so_a_reader_never_sees_half_of_it()
    {
        using var world = new TestWorld(folder);
        Prefs.SetText("song", "first");
        Prefs.Flush();
        using var before = new StreamReader(
            new FileStream(folder["prefs.json"], FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));

        Prefs.SetText("song", "second");
        world.World.SetMinimised(true);

        Assert.Contains("first", before.ReadToEnd());
        Assert.Contains("second", File.ReadAllText(folder["prefs.json"]));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Fact]
    public void A_write_on_a_worker_holds_the_values_of_the_moment_it_was_asked_for()
    {
        using var world = new TestWorld(folder);
        Prefs.SetText("song", "first");

        Assert.True(Prefs.FlushInBackground());
        Prefs.SetText("song", "second");
        world.Step();

        Assert.Contains("first", File.ReadAllText(folder["prefs.json"]));
        Assert.True(Prefs.FlushInBackground());
        world.Step();
        Assert.Contains("second", File.ReadAllText(folder["prefs.json"]));
    }

    [Fact]
    public void A_flush_after_a_write_on_a_worker_is_never_undone_by_it()
    {
        using var world = new TestWorld(folder);
        for (var round = 0; round < 50; round++)
        {
            Prefs.SetInt("round", round);
            Prefs.FlushInBackground();
            Prefs.SetInt("round", round + 1000);
            Prefs.Flush();
            world.Step();

            Assert.Contains($"\"round\": {round + 1000}", File.ReadAllText(folder["prefs.json"]));
        }

        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Fact]
    public void Every_unreadable_file_is_kept_beside_the_new_one()
    {
        string[] damaged = ["{\"coins\": 12", "[1, 2]", "", "{\"a\": \"\\uD800\"}", "{\"\\uDFFF\": 1}"];
        foreach (var text in damaged)
        {
            File.WriteAllText(folder["prefs.json"], text);
            using var world = new TestWorld(folder);

            Prefs.SetInt("coins", 1);

            Assert.Contains(world.LogLines, line => line.StartsWith("prefs.json cannot be read"));
        }

        Assert.Equal(damaged, Directory.GetFiles(folder.Path, "prefs.json.unreadable*").Order().Select(File.ReadAllText));
        Assert.Contains("\"coins\": 1", File.ReadAllText(folder["prefs.json"]));
    }

    [Fact]
    public void An_unwritable_data_folder_is_logged_and_the_values_live_on_in_memory()
    {
        folder.MakeUnwritable();
        using var world = new TestWorld(folder);

        Prefs.SetInt("coins", 3);
        Prefs.Flush();

        Assert.Contains(world.LogLines, line => line.StartsWith("The preferences cannot be saved"));
        Assert.Equal(3, Prefs.GetInt("coins"));
        Assert.NotEmpty(Device.Id);
    }
}
