namespace Kiro.Game.Tests;

/// <summary>The root object, downloads, tables and a level generator, without the stage or the screens.</summary>
public sealed class ContentWorld : TestWorld
{
    public ContentWorld(TempFolder? folder = null, LoopbackServer? server = null, string? contentFolder = null)
        : base(folder, contentFolder: contentFolder)
    {
        server?.Watch(this);
        Scene.Load("Content", () =>
        {
            ContentBuilder.Build();
            Add(new GamePlayConstant());
            Add(new SoundManager());
            Add(Generator);
        });
    }

    public LevelGenerator Generator { get; } = new();

    public float RegisteredSongLength => SoundManager.instance.GetAudioLength(NSystem.MAIN_SOUND_NAME);

    /// <summary>Seconds that the latest <see cref="Await"/> took to get its answer.</summary>
    public double Waited { get; private set; }

    /// <summary>The data folder's files, apart from the log and the preferences.</summary>
    public Dictionary<string, byte[]> Files => Directory.GetFiles(Folder.Path)
        .Where(path => Path.GetFileName(path) is not ("player.log" or Prefs.FileName))
        .ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);

    /// <summary>Starts a fetch, runs until its copy would be saved, and checks that it called back exactly once.</summary>
    public T Await<T>(Action<Action<T>> start)
    {
        var answers = new List<T>();
        var startTime = Clock.Time;
        start(answers.Add);
        RunUntil(() => answers.Count > 0, limitSeconds: 90);
        Waited = Clock.Time - startTime;
        Run(1);
        return Assert.Single(answers);
    }
}
