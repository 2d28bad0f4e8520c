using System.Diagnostics;
using System.Globalization;
using Kiro.Engine.Sdl;
using Kiro.LocalServices;
using static SDL.SDL3;

namespace Kiro.Bench;

/// <summary>
/// The game on the desktop host, with a song table published on loopback whose every song sends audio without end and
/// without a length. A returning player who has fetched no song yet gets five fetched behind the menu at once, and then
/// asks for one more. The process's resident memory is read at every frame, and its peak at the end, in a process of its
/// own as the game has.
/// </summary>
internal sealed class EndlessDownloads(LoopbackServer server) : Component
{
    private const double SecondsAfterAsking = 15;
    private const long MostResidentBytes = 450L << 20;

    private long atMenu;
    private long most;
    private long peak;
    private int refused;

    public static IEnumerable<Figure> Measure()
    {
        using var folder = new TempFolder();
        using var server = new LoopbackServer();
        Publish(server);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", folder.Path);
        Directory.CreateDirectory(folder["data"]);
        File.WriteAllText(Path.Join(folder["data"], Deployment.FileName), $$"""{ "tablesUrl": "{{server.UrlOf("tables")}}" }""");
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "dummy", SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetLogPriorities(SDL.SDL_LogPriority.SDL_LOG_PRIORITY_COUNT);
        var run = new EndlessDownloads(server);
        DesktopHost.Run("Benchmark", "data", () =>
        {
            LocalSdks.Install();
            TestGame.StoreReturningPlayer(record => record.m_SongDownLoadedFirstInGame.Clear());
            GameScene.Load();
            new SceneObject(nameof(EndlessDownloads)).Add(run);
        });

        return run.atMenu == 0 ? [Figure.NotMeasured("endless", "the game did not reach the menu")] : [run.Resident()];
    }

    /// <summary>The shipped tables, the song table one version newer with every song's audio at an endless address.</summary>
    private static void Publish(LoopbackServer server)
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "assets", "tables");
        foreach (var table in Directory.GetFiles(shipped, "*.csv"))
        {
            var name = Path.GetFileNameWithoutExtension(table);
            server.Serve($"tables/{name}.ver.csv", name == "songs" ? "2" : "1");
        }

        var rows = File.ReadAllLines(Path.Join(shipped, "songs.csv")).Select((row, index) =>
        {
            var cells = row.Split(',');
            if (index < 2)
            {
                return row;
            }

            cells[5] = server.Break($"endless/{Path.GetFileName(cells[5])}", ServerFault.Endless, times: 1000);
            return string.Join(',', cells);
        });
        server.Serve("tables/songs.csv", string.Join("\r\n", rows) + "\r\n");
    }

    protected override void OnEnable() => Log.Written += entry =>
        refused += entry.Message.Contains("/endless/", StringComparison.Ordinal) && entry.Message.Contains(" failed: ") ? 1 : 0;

    protected override void OnFirstFrame() => StartRoutine(Run());

    private Steps Run()
    {
        After(Wait.RealSeconds(60), World.Current.Quit);
        LevelManager.instance.AOADelayTime = -LevelManager.AppOpenAdSeconds;
        while (!GUIManager.instance.IsShowed(GUIName.GUI_UIMainMenuNewHandler))
        {
            Sample();
            yield return Wait.Frame;
        }

        atMenu = Environment.WorkingSet;
        TestGame.Open(LevelManager.LevelTable.First(level => level.GetSongData() is not null));
        for (var end = Clock.RealTime + SecondsAfterAsking; Clock.RealTime < end;)
        {
            Sample();
            yield return Wait.Frame;
        }

        using var process = Process.GetCurrentProcess();
        peak = process.PeakWorkingSet64;
        World.Current.Quit();
    }

    private int Asked => server.Requests.Count(path => path.StartsWith("endless/", StringComparison.Ordinal));

    private void Sample() => most = Math.Max(most, Environment.WorkingSet);

    private Figure Resident() => new(
        "resident memory through endless downloads",
        string.Create(CultureInfo.InvariantCulture,
            $"{most >> 20} MB at most, sampled each frame, {peak >> 20} MB at the peak; {atMenu >> 20} MB at the menu; "
            + $"{refused} of {Asked} bodies refused"),
        $"{MostResidentBytes >> 20} MB",
        peak > 0 && Math.Max(most, peak) <= MostResidentBytes && refused > 0);
}
