using System.Diagnostics;
using System.Text;

namespace Kiro.Soak;

/// <summary>
/// One data folder and the server that publishes its tables and songs. Round after round, the game starts on the folder
/// in a child process and is killed at a random moment around its saves and downloads; then it starts again in this
/// process, and must find the record saved last or the one being saved, a usable cache, and its menu.
/// </summary>
internal sealed partial class KillLane : IDisposable
{
    private const string Root = "cdn";
    private const int FirstVersion = 2;
    private const int LatestStartMs = 2500;
    private const int MostLoopEvents = 8;
    private const int LatestKillDelayMs = 30;

    /// <summary>How soon after a change the game must have stored it by itself.</summary>
    public const int StoreWindowMs = 2000;
    private const int LatestKillAfterWindowMs = 1500;

    private static readonly int[] Songs = [2, 3, 4, 5];
    private static readonly string[] Sounds = ["sounds/win.ogg", "sounds/spin-claim.ogg", "sounds/game-over.ogg"];
    private static readonly string[] OtherTables = ["levels", "skins", "tabs", "wheel"];
    private static readonly ServerFault[] Faults = [ServerFault.CutShort, ServerFault.Error, ServerFault.NotFound];
    private static readonly TimeSpan ChildPatience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(2);

    private readonly TempFolder reports = new();
    private readonly Dictionary<string, byte[]> published = [];
    private readonly Dictionary<int, int> songVersions = Songs.ToDictionary(song => song, _ => FirstVersion);
    private readonly Action<string, string> fault;
    private readonly Random random;
    private readonly string name;
    private int songsTable = FirstVersion;
    private int dailyTable = FirstVersion;

    // The mark of the record that is on disk for sure, and the newest mark that may be there when the game is killed.
    private int kept;
    private int newest;

    /// <summary>The mark of a change that the game had to store, as it was made longer ago than the window.</summary>
    private int? mustKeep;

    /// <summary>The child saved by itself after that change, so only it may have stored the change.</summary>
    private bool savedSince;

    /// <summary>That change was a choice alone.</summary>
    private bool isChoiceToKeep;

    /// <param name="fault">Takes a fault's kind, which tells it from others, and what was seen.</param>
    public KillLane(string name, int seed, Action<string, string> fault)
    {
        this.name = name;
        this.fault = fault;
        random = new Random(seed);
        File.WriteAllText(Folder[Deployment.FileName], $$"""{ "tablesUrl": "{{Server.UrlOf(Root)}}" }""");
        using (new TestWorld(Folder))
        {
            // None of the published songs has been fetched, so every start preloads some of them.
            TestGame.StoreReturningPlayer(record => record.m_SongDownLoadedFirstInGame.RemoveAll(Songs.Contains));
        }

        Publish();
    }

    public TempFolder Folder { get; } = new();

    public LoopbackServer Server { get; } = new();

    /// <summary>Kills that came longer than the window after a change that the game was left to store.</summary>
    public int KillsAfterAChange { get; private set; }

    /// <summary>How many of those found the change after the restart.</summary>
    public int ChangesKept { get; private set; }

    /// <summary>Of those kills, the ones after a choice alone, and how many found it.</summary>
    public int KillsAfterAChoice { get; private set; }

    public int ChoicesKept { get; private set; }

    private string DailyAmount => $"{1000 + dailyTable}";

    private IEnumerable<string> Paths => ["songs.csv", "songs.ver.csv", "daily.csv", "daily.ver.csv",
        .. Songs.SelectMany(song => new[] { $"song{song}.json", $"song{song}.ogg" })];

    public void Dispose()
    {
        Server.Dispose();
        Folder.Dispose();
        reports.Dispose();
    }

    /// <summary>One kill, and the start after it.</summary>
    public void Round(int round)
    {
        Republish();
        var report = reports[$"round-{round}.txt"];
        var errors = new StringBuilder();
        using (var child = Start(report, random.Next()))
        {
            child.ErrorDataReceived += (_, line) =>
            {
                lock (errors)
                {
                    errors.AppendLine(line.Data);
                }
            };
            child.BeginErrorReadLine();
            child.BeginOutputReadLine();
            WaitForTheMoment(report, child, round);
            if (child.HasExited)
            {
                lock (errors)
                {
                    fault("a child ended", $"{name} round {round}: the game ended by itself, with {child.ExitCode}. {errors}");
                }
            }
            else
            {
                child.Kill();
            }

            child.WaitForExit();
        }

        Follow(KillReport.Read(report), round);
        Heal();
        Check(round);
    }

    /// <summary>
    /// Picks the moment to kill: during the start, with its table and song downloads; in the middle of a save or just
    /// after a change, watched for without pause; a little after a few of the child's saves, changes and fetches; or a
    /// while after a change that the child left the game to store.
    /// </summary>
    private void WaitForTheMoment(string report, Process child, int round)
    {
        var plan = random.Next(100);
        if (plan < 20)
        {
            child.WaitForExit(random.Next(LatestStartMs));
            return;
        }

        string[] words = plan switch
        {
            < 50 => [KillReport.Saving, KillReport.Changed, KillReport.Chose],
            < 80 => [KillReport.Saving, KillReport.Saved, KillReport.Changed, KillReport.Chose, KillReport.Fetched],
            _ => [KillReport.Changed, KillReport.Chose],
        };
        var events = 1 + random.Next(plan is >= 50 and < 80 ? MostLoopEvents : MostLoopEvents / 2);
        var delay = plan < 50 ? 0 : 1 + random.Next(LatestKillDelayMs);
        var waited = Stopwatch.StartNew();
        while (!child.HasExited && KillReport.Read(report).Count(line => words.Contains(line.Word)) < events)
        {
            if (waited.Elapsed > ChildPatience)
            {
                var last = string.Join(" | ", KillReport.Read(report).TakeLast(3).Select(line => $"{line.Word} {line.Text}"));
                fault("a child got stuck", $"{name} round {round}: the game stopped at: {last}");
                return;
            }

            if (delay > 0)
            {
                Thread.Sleep(Poll);
            }
        }

        if (plan >= 80 && !child.HasExited)
        {
            var last = KillReport.Read(report).Last(line => line.Word is KillReport.Changed or KillReport.Chose);
            (mustKeep, isChoiceToKeep) = (int.Parse(last.Text), last.Word == KillReport.Chose);
            delay = StoreWindowMs + random.Next(LatestKillAfterWindowMs);
        }

        Thread.Sleep(delay);
    }

    /// <summary>Takes in what the child did before it was killed.</summary>
    private void Follow(List<(string Word, string Text)> lines, int round)
    {
        foreach (var (word, text) in lines)
        {
            var number = int.TryParse(text, out var parsed) ? parsed : (int?)null;
            switch (word)
            {
                case KillReport.Loaded when number != kept:
                    fault("a start found another record", $"{name} round {round}: the game started on record {text}, not {kept}");
                    break;
                case KillReport.Saving or KillReport.Changed or KillReport.Chose when number is { } changed:
                    newest = changed;
                    savedSince |= word == KillReport.Saving && changed > mustKeep;
                    break;
                case KillReport.Saved when number is { } saved:
                    (kept, newest) = (saved, saved);
                    break;
                case KillReport.Fault:
                    fault($"a child logged {text}", $"{name} round {round}: the game logged an unhandled exception: {text}");
                    break;
            }
        }
    }

    private static byte[] Asset(string path) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", path));

    /// <summary>A level file whose first note falls at its version, in seconds, so that a start can tell which it has.</summary>
    private static string NotesOf(int version) => $$$"""
        {"gameData": {"BPM": 120, "LPB": 4, "notes": [
          {"name": "kiro", "block": 10, "timeAppear": {{{version}}}},
          {"name": "kiro", "block": 11, "timeAppear": {{{version + 1}}}}]}}
        """;


    /// <summary>The soak executable, run again as a game that is to be killed.</summary>
    private Process Start(string report, int seed)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };

        // Run as "dotnet Kiro.Soak.dll", the soak runs its child the same way.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
        {
            start.ArgumentList.Add(typeof(KillLane).Assembly.Location);
        }

        foreach (var argument in new[] { KillChild.Argument, Folder.Path, report, $"{seed}" })
        {
            start.ArgumentList.Add(argument);
        }

        return Process.Start(start) ?? throw new InvalidOperationException("The game could not be started.");
    }

    /// <summary>Serves every table and song at its current version; the tables that are not published stay as shipped.</summary>
    private void Publish()
    {
        var songs = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "assets", "tables", "songs.csv")).Select(line =>
            line.Split(',') is [var id, var title, var kind, var singer, _, _, _, var bpm, _]
                && int.TryParse(id, out var song) && songVersions.TryGetValue(song, out var version)
                ? $"{id},{title},{kind},{singer},,{UrlOf($"song{song}.ogg")},{UrlOf($"song{song}.json")},{bpm},{version}"
                : line);
        Serve("songs.csv", string.Join("\n", songs) + "\n");
        Serve("songs.ver.csv", $"{songsTable}");
        Serve("daily.csv", $"Day,Amount\nday,coins\n1,{DailyAmount}\n2,150\n3,200\n4,250\n5,300\n6,400\n7,500\n");
        Serve("daily.ver.csv", $"{dailyTable}");
        foreach (var table in OtherTables)
        {
            Serve($"{table}.ver.csv", "1");
        }

        foreach (var (song, version) in songVersions)
        {
            Serve($"song{song}.json", NotesOf(version));
            Serve($"song{song}.ogg", Asset(Sounds[version % Sounds.Length]));
        }
    }

    private string UrlOf(string path) => Server.UrlOf($"{Root}/{path}");

    private void Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    private void Serve(string path, byte[] bytes) => Server.Serve($"{Root}/{path}", published[path] = bytes);

    /// <summary>Now and then raises the version of a song or a table, and makes a request or two fail in the next run.</summary>
    private void Republish()
    {
        if (random.Next(2) == 0)
        {
            songVersions[Songs[random.Next(Songs.Length)]]++;
            songsTable++;
        }

        if (random.Next(3) == 0)
        {
            dailyTable++;
        }

        Publish();
        if (random.Next(4) == 0)
        {
            var path = Paths.ElementAt(random.Next(Paths.Count()));
            Server.Break($"{Root}/{path}", Faults[random.Next(Faults.Length)], times: 1 + random.Next(2));
        }
    }

    private void Heal()
    {
        foreach (var path in Paths)
        {
            Server.Break($"{Root}/{path}", ServerFault.Error, times: 0);
        }
    }
}
