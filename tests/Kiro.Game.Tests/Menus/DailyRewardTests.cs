/*
 * Opens the menu at a fixed noon with a chosen last login and reward table, then checks which day
 * of the streak is on offer and what claiming it pays. Streak turns the visible slots into a
 * string of letters, so one comparison covers the whole row. Open applies the table and the record
 * before the menu appears, because the reward is decided by then.
 */
using static Kiro.Game.Tests.MenuPlay;

namespace Kiro.Game.Tests;

public class DailyRewardTests
{
    private static readonly int Screen = GUIName.GUI_UIDailyRewardHandler;

    /// <summary>A letter for each day on show: claimed, ready or waiting.</summary>
    private static string Streak => string.Concat(GUIManager.instance.GetGUI<UIDailyReward>(Screen)!.claimSlots
        .Where(slot => slot.IsRunning)
        .Select(slot => slot.m_claimedImg.IsActive ? 'c' : slot.m_claimBtn.IsActive ? 'R' : '-'));

    /// <summary>
    /// Now is 2026-03-05 12:00 and lastDay counts from 0. A login 47 hours ago still moves day 2 on
    /// to 3, the fourth slot, while one 49 hours ago starts again. In a table of three rows day 1
    /// moves on to the last slot and day 2 wraps to the first. Nine rows still show seven slots,
    /// and day 6 wraps there too.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04 23:50", 2, 7, "cccR---", 40)]
    [InlineData("2026-03-03 13:00", 2, 7, "cccR---", 40)]
    [InlineData("2026-03-03 11:00", 2, 7, "R------", 10)]
    [InlineData("2026-02-05 12:00", 2, 7, "R------", 10)]
    [InlineData("0001-01-01 00:00", 0, 7, "R------", 10)]
    [InlineData("2026-03-04 12:00", 6, 9, "R------", 10)]
    [InlineData("2026-03-04 12:00", 1, 3, "ccR", 30)]
    [InlineData("2026-03-04 12:00", 2, 3, "R--", 10)]
    public void A_new_calendar_day_is_counted_and_offers_its_place_in_the_streak(
        string lastLogin, int lastDay, int tableRows, string streak, int coins)
    {
        // Row n pays 10 × n coins, so the balance tells which row was paid: 40 means the fourth.
        using var game = Open(
            () => SetTable<DailyRewardDataCollection>(Enumerable.Range(1, tableRows).Select(day => $"{day},{10 * day}")),
            record => (record.lastLogin, record.dayIndex) = (DateTime.Parse(lastLogin, provider: null), lastDay));
        Assert.Equal(streak, Streak);
        Assert.True(Menu.background!.noticeDotDailyReward.IsActive);

        game.Tap("Claim");

        // Only today's letter may change, from ready to claimed.
        Assert.Equal(streak.Replace('R', 'c'), Streak);
        Assert.Equal((coins, $"{coins}"), (game.Record.coin, Menu.background.txtMoney.Text));
        Assert.False(Menu.background.noticeDotDailyReward.IsActive);
        Assert.Null(game.FindControl("Claim"));
        Assert.Equal(1, game.Record.totalDaysPlayed);
        Assert.Single(game.Events(ProductGameTrackingConst.Event.DAYS_PLAYING));
    }

    [Fact]
    public void A_claimed_reward_stays_claimed_for_the_rest_of_the_day()
    {
        // Both games use this folder. The first is disposed before the second opens, so the second
        // sees just what was saved.
        using var folder = new TempFolder();
        using (var game = TestGame.AtMenu(record => record.lastLogin = default, folder, Noon))
        {
            game.Tap("Claim");
            game.Tap("Close daily");
        }

        // Eight hours after noon is 20:00 on the same day, so the screen must not open by itself.
        using var evening = TestGame.AtMenu(folder: folder, now: Noon.AddHours(8));
        Assert.False(evening.Shows(Screen));
        evening.Tap("Daily");

        Assert.Equal("c------", Streak);
        Assert.Equal((100, 1), (evening.Record.coin, evening.Record.totalDaysPlayed));
    }

    [Fact]
    public void Without_a_table_nothing_is_offered()
    {
        // The login is long past and a reward would be due, but the table has no rows to pay from.
        using var game = Open(() => SetTable<DailyRewardDataCollection>(), record => record.lastLogin = default);
        Assert.False(game.Shows(Screen));

        game.Tap("Daily");

        Assert.Empty(Streak);
    }
}
