using System.Text;
using System.Text.Json.Nodes;

namespace Kiro.Soak;

/// <summary>What a run of the game leaves in its data folder, to be damaged: preferences, record and remote values.</summary>
internal sealed record PlayedGame(byte[] Prefs, string Record, byte[] Snapshot, string RemoteUrl)
{
    public const string RecordKey = "StorageData";

    /// <summary>A port of this machine where nobody listens.</summary>
    private const string SteadyUrl = "http://127.0.0.1:1/remote.json";

    /// <summary>Every key of the preference file.</summary>
    public IEnumerable<string> PrefKeys => JsonNode.Parse(Prefs)!.AsObject().Select(entry => entry.Key);

    /// <summary>Remote values with an A/B test that draws every new player, as a server would publish them.</summary>
    public const string RemoteValues = """
        {
          "delayBeforeFirstInterstitial": 30, "delayBetweenInterstitial": "45", "reduceIS": true, "versionCheck": "1.0;1.1",
          "maxSessionBetweenInterstitial": 4, "delayBetweenAOA": 240.5,
          "listABTest": { "listABTest": [{ "abName": "T", "state": "RUN", "focusOpIdx": -1, "percentUser": 100,
            "include": "all", "exclude": "", "listOptName": ["opt0", "opt1"], "listOptData": ["data0", "data1"] }] }
        }
        """;

    /// <summary>Starts the game once, with remote values and a record that has seen some play, and quits.</summary>
    public static PlayedGame Make(LoopbackServer server)
    {
        using var folder = new TempFolder();
        var url = server.Serve("played/remote.json", RemoteValues);
        File.WriteAllText(folder[Deployment.FileName], $$"""{ "remoteConfigUrl": "{{url}}" }""");
        using (var game = TestGame.AtMenu(Played, folder))
        {
            game.Run(8);
        }

        // The server's port changes from run to run, and the kept values must not, or one seed would damage them otherwise.
        var prefs = File.ReadAllBytes(folder[Engine.Prefs.FileName]);
        var record = (string)JsonNode.Parse(prefs)![RecordKey]!;
        var snapshot = File.ReadAllText(folder["remote-values.json"]).Replace(url, SteadyUrl, StringComparison.Ordinal);
        return new PlayedGame(prefs, record, Encoding.UTF8.GetBytes(snapshot), SteadyUrl);
    }

    private static void Played(KiroUserData record)
    {
        record.coin = 1234;
        record.totalLevelsPlayed = 9;
        record.dayIndex = 3;
        record.weekUnlockProgress = 2;
        record.timeLastFreeSpin = new DateTime(2030, 3, 4, 20, 15, 0);
        foreach (var level in new[] { 1001, 1002, 1003 })
        {
            record.SetFreeLevel(new LevelDataKTBData { LevelDataID = level });
            record.SetLevelScore(level, level * 7);
            record.SetLevelStar(level, level % 4);
            record.SetLevelDifficulty(level, 2);
        }

        record.SetFreeSkin("KiroNeon");
        record.SetFreeSkin("Arrow01");
        record.m_LevelRecent.Add(new SongRecent { SongId = 2, SongTab = "STORY" });
    }
}
