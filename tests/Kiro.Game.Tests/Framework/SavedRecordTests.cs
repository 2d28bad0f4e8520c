/*
 * Checks how the player record is stored, read back and rescued when it is damaged. The tests
 * share one temporary folder per case: a world opened on it and then disposed stands for a
 * session, and the next world on the same folder for a restart. Bad input is planted through
 * Store, or written straight into the file where the preferences could not hold it. What matters
 * throughout is that readable values survive, that unreadable text is kept under another key, and
 * that the game still starts.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Kiro.LocalServices;
using SavedData;

namespace Kiro.Game.Tests;

public sealed class SavedRecordTests : IDisposable
{
    /// <summary>
    /// Outlives the worlds opened on it, which is what carries the preferences from one session to
    /// the next.
    /// </summary>
    private readonly TempFolder folder = new();

    /// <summary>
    /// Looked up at each use, so after a restart it gives the record of the new session and not the
    /// old one.
    /// </summary>
    private static KiroUserData Record => NSystem.instance.kiroUserData;

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_player_record_keeps_its_stored_form_through_a_quit_and_a_restart()
    {
        const string Expected = """
            {
              "coin": 4900, "vibrationOn": true, "isEnableBGSound": true, "isEnableSFX": true, "isFirstTimePlay": true,
              "timeLastFreeSpin": "0001-01-01T00:00:00", "totalLevelsPlayed": 0, "totalDaysPlayed": 0, "isClaimedToday": false,
              "dayIndex": 0, "lastLogin": "2030-03-05T12:30:00", "weekUnlockProgress": 1,
              "m_FreeLevels": [7], "m_SongDownLoadedFirstInGame": [],
              "m_LevelScore": { "pairs": [{ "key": 7, "value": 40 }] },
              "m_LevelStars": { "pairs": [{ "key": 1001, "value": 2 }] },
              "m_LevelDifficulty": { "pairs": [] },
              "m_FreeSkins": ["Arrow01"], "skinBF": 0, "skinGF": 0, "skinAR": 0, "m_LevelRecent": []
            }
            """;
        // Leaving this block disposes the world, which is the quit that stores the record.
        using (new ContentWorld(folder))
        {
            Record.AddCoin(4900);
            Record.lastLogin = new DateTime(2030, 3, 5, 12, 30, 0);
            Record.SetFreeLevel(new() { LevelDataID = 7 });
            // Granting the same level twice must list it once.
            Record.SetFreeLevel(new() { LevelDataID = 7 });
            Record.SetLevelScore(7, 100);
            // The later score replaces the earlier one even though it is lower, so 40 is stored
            // and not 100.
            Record.SetLevelScore(7, 40);
            Record.SetLevelStar(1001, 2);
            Record.SetFreeSkin("Arrow01");
        }

        using var restarted = new ContentWorld(folder);

        var stored = Prefs.GetText("StorageData");
        // Parsing both sides removes differences in white space but keeps the order of the fields,
        // so the order counts too.
        Assert.Equal(JsonNode.Parse(Expected)!.ToJsonString(), JsonNode.Parse(stored)!.ToJsonString());
        Assert.StartsWith("{\n  \"coin\"", stored);
        // Writing the loaded record again must give the very same text, so nothing is lost or
        // changed on the way in.
        Assert.Equal(stored, Record.ToJSonString<KiroUserData>());
        Assert.Equal((40, 0), (Record.GetLevelScore(7), Record.GetLevelScore(8)));
    }

    [Fact]
    public void Minimising_puts_the_player_record_on_disk()
    {
        using var world = new ContentWorld(folder);
        LocalSdks.Install();
        world.Add(new NotificationManager());
        Record.AddCoin(31337);

        world.World.SetMinimised(true);

        // Read while the world is still open and with no step in between, so the write has to
        // happen within the call that minimises.
        Assert.Contains("31337", File.ReadAllText(folder["prefs.json"]));
    }

    /// <summary>
    /// A text cut off midway, a bare null, and an array that merely contains a record.
    /// </summary>
    [Theory]
    [InlineData("""{"coin": 500, "m_FreeLev""")]
    [InlineData("null")]
    [InlineData("""[{"coin": 500}]""")]
    public void A_record_that_is_not_a_JSON_object_is_kept_under_another_key_and_the_game_starts_fresh(string text)
    {
        Store(text);

        using (new ContentWorld(folder))
        {
            Assert.Equal(0, Record.coin);
        }

        // Opened after the game has closed, so it finds the kept text on disk and not in memory.
        using var later = new TestWorld(folder);
        Assert.Equal(text, Prefs.GetText("StorageData_unreadable"));
    }

    /// <summary>
    /// Adding stops at 0 and at the largest long: 100 - 5000 gives 0, and 10 more than the maximum
    /// less 1 gives the maximum. Spending is refused for a negative amount or one above the
    /// balance, and then leaves the balance as it was.
    /// </summary>
    [Theory]
    [InlineData(100, "add", -5000, 0, true)]
    [InlineData(long.MaxValue - 1, "add", 10, long.MaxValue, true)]
    [InlineData(1234, "spend", -5000, 1234, false)]
    [InlineData(1234, "spend", 1235, 1234, false)]
    [InlineData(1234, "spend", 1234, 0, true)]
    public void The_balance_never_goes_below_zero_nor_wraps(long balance, string change, long amount, long after, bool isDone)
    {
        var record = new KiroUserData { coin = balance };

        var done = change == "spend" ? record.SpendCoin(amount) : Added(record, amount);

        Assert.Equal((after, isDone), (record.coin, done));

        // AddCoin is not asked for an outcome, so its rows always expect true.
        static bool Added(KiroUserData record, long amount)
        {
            record.AddCoin(amount);
            return true;
        }
    }

    [Fact]
    public void A_balance_stored_below_zero_reads_as_none()
    {
        // Planted as text because AddCoin and SpendCoin do not bring a balance below zero.
        Store("""{"coin": -4900}""");

        using var world = new ContentWorld(folder);

        Assert.Equal(0, Record.coin);
    }

    [Theory]
    [InlineData("500")]
    [InlineData("""{"coin": 500, "m_FreeLevels": [7]}""")]
    [InlineData("""["StorageData", 2.5e3]""")]
    public void A_record_that_is_not_a_text_is_kept_aside_as_it_was(string json)
    {
        // Written by hand because Prefs.SetText stores text, while here the value is a number,
        // object or array. The "older" entry already takes the usual key.
        File.WriteAllText(folder[Prefs.FileName], $$"""{"StorageData": {{json}}, "StorageData_unreadable": "older"}""");

        using (new ContentWorld(folder))
        {
            Assert.Equal(0, Record.coin);
        }

        var kept = JsonNode.Parse(File.ReadAllText(folder[Prefs.FileName]))!;
        // The value goes under the next free key, with a 2 added, so the earlier rescue is not
        // overwritten. It keeps its JSON type, and the comparison ignores layout.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(json), kept["StorageData_unreadable2"]));
        Assert.Equal("older", kept["StorageData_unreadable"]!.GetValue<string>());
        Assert.StartsWith("{", kept["StorageData"]!.GetValue<string>());
    }

    /// <summary>Coins, owned levels, stars, owned skins and the chosen skin of played.json.</summary>
    private const string All = "1234 | 1001,1002,1003 | 1:1,2:2,3:3 | KiroNeon,Arrow01 | 1";

    /// <summary>
    /// The record of a returning player, edited with other tools that each leave one value as the game does not write it
    /// (see Records/make.sh). The game opens at the menu, not the tutorial, with everything else that the player had.
    /// </summary>
    [Theory]
    [InlineData("coin-float.json", "coin read as whole numbers", All)]
    [InlineData("coin-fraction.json", "coin read as whole numbers", All)]
    [InlineData("coin-text.json", "coin read as whole numbers", All)]
    [InlineData("level-text.json", "m_FreeLevels read as whole", All)]
    [InlineData("skin-deep.json", "skinBF could not be read", "1234 | 1001,1002,1003 | 1:1,2:2,3:3 | KiroNeon,Arrow01 | 0")]
    [InlineData("skins-null.json", "m_FreeSkins could not be read", "1234 | 1001,1002,1003 | 1:1,2:2,3:3 |  | 1")]
    [InlineData(
        "star-word.json", "m_LevelStars.pairs[1].value could not be read", "1234 | 1001,1002,1003 | 1:1,2:0,3:3 | KiroNeon,Arrow01 | 1")]
    public void A_value_that_does_not_read_costs_only_itself(string fixture, string told, string progress)
    {
        var text = File.ReadAllText(Path.Join(AppContext.BaseDirectory, "Framework", "Records", fixture));
        // Store closes its own world first, so the game opens on a folder that already holds the
        // damaged record.
        Store(text);

        using var game = TestGame.AtMenu(folder: folder);

        var record = game.Record;
        // Level 1001 is shown as 1, so "2:0" in the expected text says that level 1002 lost its
        // stars and its neighbours did not.
        var stars = record.m_LevelStars.pairs.Select(pair => $"{pair.key - 1000}:{pair.value}");
        Assert.Equal(
            progress,
            $"{record.coin} | {string.Join(',', record.m_FreeLevels.Where(id => id <= 1003))} | {string.Join(',', stars)} | " +
            $"{string.Join(',', record.m_FreeSkins)} | {record.skinBF}");
        // These are the same for every fixture, as none of the damaged values may affect them.
        Assert.Equal(
            (7007, 9, 12, 9, false),
            (record.GetLevelScore(1001), record.totalLevelsPlayed, record.totalDaysPlayed, record.skinAR, record.isFirstTimePlay));
        var logged = Assert.Single(game.LogLines, line => line.StartsWith("The record StorageData", StringComparison.Ordinal));
        Assert.Contains(told, logged);
        // The stored text is set aside whole even though most of it was read, so the lost value
        // can still be recovered.
        Assert.Equal(text, Prefs.GetText("StorageData_unreadable"));
    }

    [Fact]
    public void Of_a_record_stored_twice_in_the_preferences_the_last_counts_and_the_file_is_kept_as_it_was()
    {
        // Both records are made by the game's own storing code, so each is valid and they differ
        // in their coins.
        string older, newer;
        using (new TestWorld(folder))
        {
            TestGame.StoreReturningPlayer(record => record.coin = 100);
            older = Prefs.GetText("StorageData");
            TestGame.StoreReturningPlayer(record => record.coin = 1234);
            newer = Prefs.GetText("StorageData");
        }

        // As a text editor leaves the file when a copy of the record is pasted in above the one that was there.
        var file = folder[Prefs.FileName];
        // Serialize quotes and escapes the record, since it is stored as a text inside the JSON
        // file.
        var pasted = $$"""
            {
              "StorageData": {{JsonSerializer.Serialize(older)}},
              "framework_ftue": "{\"firedEvents\": [\"kept\"]}",
              "StorageData": {{JsonSerializer.Serialize(newer)}}
            }
            """;
        File.WriteAllText(file, pasted);

        using (var game = TestGame.AtMenu(folder: folder))
        {
            Assert.Equal(1234, game.Record.coin);
            var repeated = "prefs.json holds StorageData more than once";
            Assert.Contains(game.LogLines, line => line.StartsWith(repeated, StringComparison.Ordinal));
            Assert.Contains("kept", Prefs.GetText("framework_ftue"));
        }

        Assert.Equal(pasted, File.ReadAllText(file + ".repeats"));
        // The repeat is gone from the live file, so the next start has nothing left to sort out.
        Assert.Single(JsonNode.Parse(File.ReadAllText(file))!.AsObject(), entry => entry.Key == "StorageData");
    }

    [Fact]
    public void Missing_fields_keep_their_defaults_and_the_last_of_repeated_keys_wins()
    {
        Store("""{"m_LevelScore": {"pairs": [{"key": 7, "value": 1}, {"key": 7, "value": 2}]}}""");

        using var world = new ContentWorld(folder);

        // Progress is 1 although the text does not mention it, so a missing field takes the
        // default of the class and not zero.
        Assert.Equal((2, 1), (Record.GetLevelScore(7), Record.weekUnlockProgress));
        Assert.Single(Record.m_LevelScore.pairs);
    }

    [Fact]
    public void The_general_records_each_have_a_key_and_leave_listeners_out()
    {
        using var world = new TestWorld();
        var (saved, loaded) = (new UserData(), new UserData());
        var balances = new List<int>();
        saved.LoadData();
        // A listener is attached on purpose: saving has to cope with a record that holds a
        // delegate.
        saved.genericData!.onCoinChanged = balances.Add;
        saved.genericData.AddCoin(-5);
        saved.genericData.AddCoin(8);
        saved.inventoryData!.UnlockItem("hat");

        saved.SaveData();
        loaded.LoadData();

        // Taking 5 from an empty balance leaves 0 and still notifies, and the next call brings it
        // to 8.
        Assert.Equal([0, 8], balances);
        Assert.Equal(8, loaded.genericData!.coin);
        Assert.True(loaded.inventoryData!.IsInventoryItemUnlocked("hat"));
        Assert.Null(NFramework.DataStorage.StorageDataBase.LoadData<GenericData>());
    }

    private void Store(string record)
    {
        // The world is disposed on return, so the text is on disk before the caller opens its own
        // world. Calling this while another world is open on the folder would mix two sessions.
        using var world = new TestWorld(folder);
        Prefs.SetText("StorageData", record);
    }
}
