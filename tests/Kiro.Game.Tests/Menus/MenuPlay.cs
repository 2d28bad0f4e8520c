namespace Kiro.Game.Tests;

/// <summary>What a player does and sees in the menus, and small tables to do it with.</summary>
internal static class MenuPlay
{
    public static readonly DateTimeOffset Noon = new(2026, 3, 5, 12, 0, 0, TimeSpan.Zero);

    private static readonly Vector2 OverTheList = new(540, 400);

    public static UIMainMenuNew Menu => UIMainMenuNew.Current!;

    /// <summary>The names of the songs in view, from the top.</summary>
    public static string[] Titles => [.. Songs.Select(song => song.txtTitle.Text)];

    public static IEnumerable<UIMainMenuItemDetail> Songs =>
        Menu.listView.ShownRows.OrderBy(row => row.Index).SelectMany(row => row.Owner.AllBelow<UIMainMenuItemDetail>());

    public static UIMainMenuItemDetail Song(string title) => Songs.Single(song => song.txtTitle.Text == title);

    public static string[] WaysIn(this UIMainMenuItemDetail song) =>
        [.. new[] { song.BtnPlay, song.BtnBuySong, song.BtnPlayAds }.Where(way => way.IsRunning).Select(way => way.Owner.Name)];

    /// <summary>A returning player at the menu, whose tables <paramref name="tables"/> has changed.</summary>
    public static TestGame Open(Action tables, Action<KiroUserData>? record = null, AdFault ads = AdFault.None)
    {
        var game = new TestGame(now: Noon, arrange: _ => TestGame.StoreReturningPlayer(record));
        game.Local.Ads.Fault = ads;
        tables();
        game.WaitForMenu();
        return game;
    }

    public static TestGame Open(TestLevel[] levels, Action<KiroUserData>? record = null) => Open(() => SetLevels(levels), record);

    public static void SetTable<TTable>(params IEnumerable<string> rows)
        where TTable : class, IConfigTable =>
        ConfigManager.instance.GetConfig<TTable>()!.SetDataFromText($"names\nunits\n{string.Join('\n', rows)}");

    /// <summary>Levels 1, 2, 3 and so on, each with a song of its own that sounds like the tutorial.</summary>
    public static void SetLevels(params TestLevel[] levels)
    {
        SetTable<SongDataKTBCollection>(levels.Select((level, i) => level.SongRow(i + 1)));
        SetTable<LevelDataKTBCollection>(levels.Select((level, i) => level.LevelRow(i + 1)));
    }

    /// <summary>Clicks a control and lets the screen settle.</summary>
    public static void Tap(this TestGame game, string name)
    {
        game.Click(name);
        game.Run(0.7);
    }

    public static void Scroll(this TestGame game, float notchesDown)
    {
        game.TurnWheel(OverTheList, -notchesDown);
        game.Run(1);
    }

    public static void WatchAd(this TestGame game)
    {
        game.RunUntil(() => game.Local.Ads.Card is not null, limitSeconds: 5);
        game.RunUntil(() => game.Local.Ads.Card is null);
        game.Step(3);
    }

    public static List<JournalEntry> Events(this TestGame game, string name) =>
        JournalEntry.ReadEvents(game.Folder).FindAll(entry => entry.Name == name);
}
