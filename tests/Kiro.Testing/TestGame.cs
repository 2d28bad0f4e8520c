using Kiro.LocalServices;

namespace Kiro.Testing;

/// <summary>The whole game, as shipped, on a manual clock. A new one is at its first frame; the factories go further.</summary>
public sealed class TestGame : TestWorld
{
    private const int ChartLevelId = 9001;

    /// <param name="arrange">Runs once the services are installed, before the scene is built.</param>
    /// <param name="buildScene">In place of the game's own scene.</param>
    public TestGame(
        TempFolder? folder = null,
        DateTimeOffset? now = null,
        int seed = 1,
        Action<TestGame>? arrange = null,
        string? contentFolder = null,
        Action? buildScene = null)
        : base(folder, now, seed, contentFolder)
    {
        Local = LocalSdks.Install();
        arrange?.Invoke(this);
        Scene.Load(GameScene.Name, buildScene ?? GameScene.Build);
        Gameplay.InstanceOrNone?.sig_onScoreUpdated += (tier, _, _) => Judgements.Add(tier);
    }

    public LocalSdks Local { get; }

    /// <summary>Every judgement of the player so far, tail ticks included.</summary>
    public List<ScoreTier> Judgements { get; } = [];

    /// <summary>While set, it plays.</summary>
    public Bot? Bot { get; set; }

    public KiroUserData Record => NSystem.instance.kiroUserData;

    public UIMainGame Display => Gameplay.instance.uiMainGame;

    public float PlayTime => Gameplay.instance.player.playerTime;

    /// <summary>Stores the record of someone who has played the tutorial, fetched every song and had today's reward.</summary>
    public static void StoreReturningPlayer(Action<KiroUserData>? change = null)
    {
        var record = new KiroUserData { isFirstTimePlay = false, isClaimedToday = true, lastLogin = Clock.Now };
        record.m_SongDownLoadedFirstInGame.AddRange(Enumerable.Range(1, 50));
        change?.Invoke(record);
        record.SaveData<KiroUserData>();
    }

    /// <summary>A returning player at the main menu. A record that <paramref name="folder"/> holds already is kept.</summary>
    public static TestGame AtMenu(
        Action<KiroUserData>? record = null,
        TempFolder? folder = null,
        DateTimeOffset? now = null,
        Action<TestGame>? arrange = null)
    {
        var game = new TestGame(folder, now, arrange: starting =>
        {
            if (!Prefs.Has("StorageData"))
            {
                StoreReturningPlayer(record);
            }

            arrange?.Invoke(starting);
        });
        game.WaitForMenu();
        return game;
    }

    /// <summary>A returning player at the start of a chart's lead-in, over the tutorial's music.</summary>
    public static TestGame Playing(Chart chart, GameplayMode mode = GameplayMode.BattleMode, Action<KiroUserData>? record = null)
    {
        var game = AtMenu(record);
        game.Play(game.LevelOf(chart, mode));
        return game;
    }

    /// <summary>Whether a screen is fully shown.</summary>
    public bool Shows(int screen) => GUIManager.instance.IsShowed(screen);

    public void WaitFor(int screen, double limitSeconds = 200) =>
        RunUntil(() => Shows(screen), limitSeconds, $"screen {screen} shows");

    public void WaitForMenu()
    {
        RunUntil(() => NSystem.instance.isLoadingDone && !GUIManager.instance.IsShowingOrShowed(GUIName.GUI_UILoadingHandler));
        Run(1);
    }

    /// <summary>
    /// A level with the tutorial's cast and song, or another song of the table, whose notes are the chart: it is put in the
    /// download cache.
    /// </summary>
    public LevelDataKTBData LevelOf(Chart chart, GameplayMode mode = GameplayMode.BattleMode, int? songId = null)
    {
        var tutorial = LevelManager.LevelTable.GetTutorialLevel()!;
        var song = songId ?? tutorial.SongDataID;
        File.WriteAllText(Folder[$"level_{song}"], chart.ToJson());
        File.WriteAllBytes(Folder[$"level_{song}ver"], BitConverter.GetBytes(int.MaxValue));
        return new LevelDataKTBData
        {
            LevelDataID = ChartLevelId,
            SongDataID = song,
            Mode = mode.ToString(),
            SpeedEasy = 13,
            SpeedNormal = JudgementWindows.NormalSpeed,
            SpeedHard = 20,
            MoneyEarnedEasy = 100,
            MoneyEarnedNormal = 150,
            MoneyEarnedHard = 200,
            BackgroundId = tutorial.BackgroundId,
            EnemyId = tutorial.EnemyId,
            PlayerId = tutorial.PlayerId,
            MidId = tutorial.MidId,
        };
    }

    /// <summary>Opens a level as its row in the menu would, whether or not it is owned.</summary>
    public void Choose(LevelDataKTBData level, DifficultyType difficulty = DifficultyType.Normal) => Open(level, difficulty);

    /// <summary>The same for a game on any host.</summary>
    public static void Open(LevelDataKTBData level, DifficultyType difficulty = DifficultyType.Normal)
    {
        var levels = LevelManager.instance;
        NSystem.instance.kiroUserData.SetLevelDifficulty(level.LevelDataID, (int)difficulty);
        levels.currentSong = level.GetSongData();
        levels.LoadSelectedLevel(level, isTutorialLevel: false);
        levels.enemyIcon = levels.LoadCharacterIcon(level.EnemyId);
        levels.playerIcon = levels.LoadPlayerIcon(level.PlayerId);
        GUIManager.instance.HideGUI(GUIName.GUI_UIMainMenuNewHandler);
    }

    /// <summary>Chooses a level and runs through its loading and its countdown.</summary>
    public void Play(LevelDataKTBData level, DifficultyType difficulty = DifficultyType.Normal)
    {
        Bot = null;
        Judgements.Clear();
        Choose(level, difficulty);
        WaitForPlay();
    }

    public void WaitForPlay() => RunUntil(() => Gameplay.instance.player.IsStarted);

    /// <summary>Runs to exactly this time on the play clock.</summary>
    public void RunTo(double playTime)
    {
        RunUntil(() => playTime - PlayTime <= FrameSeconds, limitSeconds: playTime + 10);
        Frame(Math.Max(0, playTime - PlayTime));
    }

    /// <summary>Presses a lane's key so that it is judged at exactly this time, and keeps it down.</summary>
    public void PressAt(double playTime, TypeAnim lane)
    {
        RunTo(playTime - 0.001);
        Feed.KeyDown(LaneKeys.Letters[(int)lane]);
        Frame(0.001);
    }

    public void Lift(TypeAnim lane) => Feed.KeyUp(LaneKeys.Letters[(int)lane]);

    public void TapAt(double playTime, TypeAnim lane)
    {
        PressAt(playTime, lane);
        Lift(lane);
    }

    /// <summary>Lets a bot play until the result screen shows.</summary>
    public void PlayToResult(Func<double>? error = null)
    {
        Bot = new Bot(error);
        WaitFor(GUIName.GUI_UIEndGameHandler);
        Bot = null;
    }

    public override void Frame(double seconds)
    {
        Bot?.Act(Feed, seconds);
        base.Frame(seconds);
    }
}
