namespace Kiro.Game.Tests;

/// <summary>The service managers on the local services, without the screens or the stage.</summary>
internal sealed class ServicesWorld : TestWorld
{
    private int entriesSeen;

    /// <param name="arrange">Runs when the scene is built but nothing in it has woken.</param>
    public ServicesWorld(TempFolder? folder = null, Action<LocalSdks>? arrange = null, int seed = 1, DateTimeOffset? now = null)
        : base(folder, now, seed)
    {
        Local = LocalSdks.Install();
        Scene.Load("Services", () =>
        {
            ContentBuilder.Build();
            ServicesBuilder.Build();
            arrange?.Invoke(Local);
        });
    }

    public LocalSdks Local { get; }

    public AdFormat? CardOnShow => Local.Ads.Card?.format;

    public static AdHelper Ads => AdHelper.Instance;

    /// <summary>A world whose start-up, app-open card included, is over, with nothing new in its journal.</summary>
    public static ServicesWorld Started(
        TempFolder? folder = null, Action<LocalSdks>? arrange = null, int seed = 1, DateTimeOffset? now = null)
    {
        var world = new ServicesWorld(folder, arrange, seed, now);
        world.Run(6);
        world.NewEntries();
        return world;
    }

    /// <summary>A data folder whose deployment fetches the remote values from this address.</summary>
    public static TempFolder FolderFetchingFrom(string url)
    {
        var folder = new TempFolder();
        File.WriteAllText(Path.Join(folder.Path, Deployment.FileName), $$"""{ "remoteConfigUrl": "{{url}}" }""");
        return folder;
    }

    /// <summary>The journal's lines since the last look.</summary>
    public List<JournalEntry> NewEntries()
    {
        var all = JournalEntry.ReadAll(Folder);
        var fresh = all[entriesSeen..];
        entriesSeen = all.Count;
        return fresh;
    }

    /// <summary>The names of the backend's events since the last look.</summary>
    public string[] NewEvents() =>
        [.. NewEntries().Where(entry => entry.Sink == AnalyticsJournal.Backend).Select(entry => entry.Name)];

    /// <summary>Offers an interstitial; the list collects its answers as they come.</summary>
    public List<string> TriggerInterstitial()
    {
        List<string> answers = [];
        Ads.ShowInterstitial(() => answers.Add("success"), () => answers.Add("failure"), ClickShowAdsType.IntertitialAds);
        Step();
        return answers;
    }

    /// <summary>Asks for a rewarded video; the list collects its answers as they come.</summary>
    public List<string> RequestVideo()
    {
        List<string> answers = [];
        Ads.ShowRewardVideo(
            RewardType.Ruby, () => answers.Add("watched"), () => answers.Add("failed"), () => answers.Add("closed"));
        Step();
        return answers;
    }

    public void LeaveAndReturn(double secondsAway = 2)
    {
        World.SetMinimised(true);
        Frame(secondsAway);
        World.SetMinimised(false);
        Step();
    }
}
