/*
 * Checks when the player record is written to the preferences file, by comparing the record in
 * memory with the one parsed from disk. Steps and Step turn an enum case into an action and a
 * function that renders the affected part of the record as text; the two theories run the action,
 * let time pass and compare both sides. The remaining tests cover when writing must wait, what
 * happens when the disk refuses, and that an idle game leaves the file alone.
 */
using System.Text.Json.Nodes;
using static Kiro.Game.Tests.MenuPlay;

namespace Kiro.Game.Tests;

/// <summary>
/// The record reaches the disk soon after each thing that the player earns, spends or chooses, with no pause or quit.
/// </summary>
public class ProgressSavingTests
{
    /// <summary>
    /// Seconds of game time that a change may take to reach the disk.
    /// </summary>
    private const double Window = 2;
    /// <summary>
    /// Seconds allowed for the next attempt after the disk accepts writes again.
    /// </summary>
    private const double LastRetry = 60;

    public enum Earning
    {
        DailyReward,
        FreeSpinAndItsPrize,
        SongForAVideo,
        SkinsForCoinsAndForAVideo,
        WinAndItsCoins,
    }

    [Theory]
    [InlineData(Earning.DailyReward)]
    [InlineData(Earning.FreeSpinAndItsPrize)]
    [InlineData(Earning.SongForAVideo)]
    [InlineData(Earning.SkinsForCoinsAndForAVideo)]
    [InlineData(Earning.WinAndItsCoins)]
    public void What_the_player_earns_or_spends_is_on_disk_within_two_seconds(Earning earning)
    {
        // The 1000 coins cover the prices used below, and only the DailyReward case starts with
        // the day's reward unclaimed.
        using var game = Open(
            () => SetLevels(new TestLevel("For Sale", UnlockType.UNLOCK_BY_COIN_AND_ADS, Price: 300)),
            record => (record.coin, record.isClaimedToday) = (1000, earning != Earning.DailyReward));
        LevelManager.instance.enableNoAds = true;

        foreach (var (act, seen) in Steps(game, earning))
        {
            // The part is rendered to text at once. Holding on to a list instead would show the
            // change in both values, and the wait below would not see it.
            var before = seen(game.Record);
            act();
            // Some changes come well after the click, so the two seconds are counted from the
            // change itself and not from the act.
            game.RunUntil(() => seen(game.Record) != before, limitSeconds: 5);
            game.Run(Window);
            Assert.Equal(seen(game.Record), seen(OnDisk(game)));
        }
    }

    public enum Choice
    {
        Music,
        Sound,
        Vibration,
        PlayerSkin,
        PartnerSkin,
        ArrowSkin,
        NextDifficulty,
        PreviousDifficulty,
    }

    [Theory]
    [InlineData(Choice.Music)]
    [InlineData(Choice.Sound)]
    [InlineData(Choice.Vibration)]
    [InlineData(Choice.PlayerSkin)]
    [InlineData(Choice.PartnerSkin)]
    [InlineData(Choice.ArrowSkin)]
    [InlineData(Choice.NextDifficulty)]
    [InlineData(Choice.PreviousDifficulty)]
    public void What_the_player_chooses_is_on_disk_within_two_seconds(Choice choice)
    {
        // The skins are owned from the start, so that choosing them needs no purchase.
        using var game = Open(
            () => SetLevels(new TestLevel("Chosen")),
            record => record.m_FreeSkins.AddRange(["KiroAstro", "LumaPunk", "Arrow02"]));
        // Lets what the start of the game wrote settle, so that the value read from disk next is a
        // real starting point.
        game.Run(Window);
        var (act, seen) = Step(game, choice);
        var before = seen(OnDisk(game));

        act();
        game.Run(Window);

        // Without this a click that did nothing would pass, since memory and disk would still
        // agree.
        Assert.NotEqual(before, seen(game.Record));
        Assert.Equal(seen(game.Record), seen(OnDisk(game)));
    }

    /// <summary>What a player does for each choice, and the part of the record that it changes.</summary>
    private static (Action Act, Func<KiroUserData, string> Seen) Step(TestGame game, Choice choice)
    {
        // The levels are numbered from 1.
        const int Level = 1;
        // The actions run later, when the caller invokes them, so buttons and songs are looked up
        // on the screen as it is then.
        return choice switch
        {
            Choice.Music => (() => Switch(game, "Music"), record => $"{record.isEnableBGSound}"),
            Choice.Sound => (() => Switch(game, "Sound"), record => $"{record.isEnableSFX}"),
            Choice.Vibration => (() => Switch(game, "Vibration"), record => $"{record.vibrationOn}"),
            Choice.PlayerSkin => (() => ChooseSkin(game, "", SkinChar.KiroAstro), record => $"{record.skinBF}"),
            Choice.PartnerSkin => (() => ChooseSkin(game, "Tab GF", SkinChar.LumaPunk), record => $"{record.skinGF}"),
            Choice.ArrowSkin => (() => ChooseSkin(game, "Tab AR", SkinChar.Arrow02), record => $"{record.skinAR}"),
            Choice.NextDifficulty => (() => game.Click(Song("Chosen").BtnNext), record => $"{record.GetLevelDifficulty(Level)}"),
            Choice.PreviousDifficulty =>
                (() => game.Click(Song("Chosen").BtnPrevious), record => $"{record.GetLevelDifficulty(Level)}"),
            _ => throw new ArgumentOutOfRangeException(nameof(choice)),
        };
    }

    private static void Switch(TestGame game, string name)
    {
        game.Tap("Settings");
        game.Click(name);
    }

    private static void ChooseSkin(TestGame game, string tab, SkinChar skin)
    {
        game.Tap("Skins");
        // An empty name means the tab that the skins screen opens on.
        if (tab.Length > 0)
        {
            game.Tap(tab);
        }

        game.Click(Skin(skin).btnChoose);
    }

    [Fact]
    public void Nothing_is_written_while_a_song_plays_and_a_pause_or_the_result_writes_what_waited()
    {
        using var game = TestGame.Playing(new Chart().Run(4, from: 1, every: 0.5).EndAt(6));
        game.RunUntil(() => game.Display.isPlaying);
        // The file's write time stands for "nothing was written", as even a rewrite with the same
        // content would change it.
        var written = File.GetLastWriteTimeUtc(game.Folder[Prefs.FileName]);

        // Leaves a change waiting, so that the frames below have something that could be written.
        game.Record.AddCoin(25);
        game.Bot = new Bot();
        for (var frame = 0; frame < 120; frame++)
        {
            game.Step();
            Assert.Equal(written, File.GetLastWriteTimeUtc(game.Folder[Prefs.FileName]));
        }

        // Shows that the coins were really held back, and not written before the loop began.
        Assert.NotEqual(game.Record.coin, OnDisk(game).coin);
        // Escape pauses the song, and the pause lets the waiting coins be written.
        game.Press(Key.Escape);
        game.Run(Window);
        Assert.Equal(game.Record.coin, OnDisk(game).coin);

        game.Click("Resume");
        game.WaitFor(ScreenPlay.Result);
        Assert.Equal(80, game.Record.GetLevelScore(ScreenPlay.LevelId));
        game.Run(Window);
        Assert.Equal(80, OnDisk(game).GetLevelScore(ScreenPlay.LevelId));
    }

    [Fact]
    public void A_record_that_the_disk_refuses_is_logged_and_tried_again_until_it_is_written()
    {
        using var game = TestGame.AtMenu();
        var file = game.Folder[Prefs.FileName];

        // A folder in the file's place makes every replace fail, as a full disk does.
        File.Move(file, file + ".kept");
        // The original is moved away and not deleted. The change after this gives the game
        // something it must try to save.
        Directory.CreateDirectory(file);
        game.Record.AddCoin(25);
        game.Run(30);

        var refusals = game.LogLines.Count(line => line.StartsWith("The preferences cannot be saved"));
        // At least two refusals in 30 seconds mean that it tries again; at most six mean that it
        // does not do so every frame.
        Assert.InRange(refusals, 2, 6);
        Directory.Delete(file);
        // Nothing changes in the record from here on, so the write must come from a retry of the
        // old change.
        game.Run(LastRetry);
        Assert.Equal(game.Record.coin, OnDisk(game).coin);
        // The count has not moved, so the first attempt after the folder was gone succeeded.
        Assert.Equal(refusals, game.LogLines.Count(line => line.StartsWith("The preferences cannot be saved")));
    }

    [Fact]
    public void An_idle_menu_writes_nothing()
    {
        using var game = TestGame.AtMenu();
        // Gives the writes that follow the start time to finish before the reference time is
        // taken.
        game.Run(Window);
        var written = File.GetLastWriteTimeUtc(game.Folder[Prefs.FileName]);

        game.Run(30);

        Assert.Equal(written, File.GetLastWriteTimeUtc(game.Folder[Prefs.FileName]));
    }

    /// <summary>What a player does for each earning, step by step, and the part of the record that each step changes.</summary>
    private static (Action Act, Func<KiroUserData, string> Seen)[] Steps(TestGame game, Earning earning) => earning switch
    {
        Earning.DailyReward => [(() => game.Tap("Claim"), record => $"{record.coin} {record.isClaimedToday}")],
        Earning.FreeSpinAndItsPrize =>
        [
            (() =>
            {
                // The spin is recorded at once but its prize comes later. The next step therefore
                // does nothing except wait for the coins, which must not have arrived before this
                // step's check is over, or no change would be seen.
                game.Tap("Wheel");
                game.Click("Free Spin");
            }, record => $"{record.timeLastFreeSpin:O}"),
            (() => { }, record => $"{record.coin}"),
        ],
        Earning.SongForAVideo =>
        [
            (() =>
            {
                // The button is of use only once a video is ready, so the game runs until one is.
                game.RunUntil(AdHelper.Instance.IsRewardVideoAvailable);
                game.Click("Video");
            }, record => string.Join(',', record.m_FreeLevels)),
        ],
        Earning.SkinsForCoinsAndForAVideo =>
        [
            (() =>
            {
                game.Tap("Skins");
                // Buying changes two things, the coins and the owned skins, and both must reach
                // the disk together.
                game.Click(Skin(SkinChar.KiroAstro).BtnBuy);
            }, record => $"{record.coin} {string.Join(',', record.m_FreeSkins)}"),
            (() =>
            {
                game.Tap("Tab GF");
                game.RunUntil(AdHelper.Instance.IsRewardVideoAvailable);
                game.Click(Skin(SkinChar.LumaDisco).btnWatchAds);
            }, record => string.Join(',', record.m_FreeSkins)),
        ],
        Earning.WinAndItsCoins => Win(game, game.LevelOf(ScreenPlay.Short)),
        _ => throw new ArgumentOutOfRangeException(nameof(earning)),
    };

    /// <summary>
    /// Finishing the song changes the score and the number of songs played; coins and stars follow
    /// when the offer on the result screen is declined. Each step is checked on disk by itself.
    /// </summary>
    private static (Action, Func<KiroUserData, string>)[] Win(TestGame game, LevelDataKTBData level) =>
    [
        (() =>
        {
            game.Play(level);
            game.PlayToResult();
        }, record => $"{record.GetLevelScore(level.LevelDataID)} {record.totalLevelsPlayed}"),
        (() => game.Click("No, thanks"), record => $"{record.coin} {record.GetLevelStar(level.LevelDataID)}"),
    ];

    /// <summary>
    /// Needs exactly one running item for the skin, so the tab that holds it must be open; Single
    /// throws otherwise.
    /// </summary>
    private static ItemSkinDetail Skin(SkinChar skin) =>
        Scene.FindAll<ItemSkinDetail>().Single(item => item.IsRunning && item.skinChar == skin);

    /// <summary>The record as the file on disk holds it now.</summary>
    private static KiroUserData OnDisk(TestGame game) => RecordJson.Read<KiroUserData>(
        JsonNode.Parse(File.ReadAllText(game.Folder[Prefs.FileName]))!["StorageData"]!.GetValue<string>());
}
