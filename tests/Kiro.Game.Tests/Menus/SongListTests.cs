/*
 * Fills the song tables with made-up levels and checks what the menu lists: tab order, scrolling,
 * story weeks, search and odd rows. Open writes the tables before the menu is built, and Titles
 * and Songs then read the rows on show from top to bottom. Tap and Scroll let the screen settle
 * before the next check, while Type does not, so long changes need a Run of their own.
 */
using static Kiro.Game.Tests.MenuPlay;

namespace Kiro.Game.Tests;

public class SongListTests
{
    /// <summary>
    /// Levels are numbered from 1 by their place here, so "Opening" is 4, "Dream" 5 and "Drama" 6.
    /// A tab text can name two tabs, as "NEW BATTLE" does, and a story level is placed by week and
    /// song.
    /// </summary>
    private static readonly TestLevel[] Mixed =
    [
        new("Dr. Drum", Tab: "NEW BATTLE"),
        new("Lullaby", Tab: "NEW FREE", Mode: GameplayMode.FreeMode),
        new("Duet", Tab: "MASHUP"),
        TestLevel.Story("Opening", "1-1"),
        TestLevel.Story("Dream", "1-2"),
        TestLevel.Story("Drama", "2-1"),
    ];

    private static InputField SearchField => Menu.mainTabController.inputSearch;

    [Fact]
    public void Tabs_stand_in_their_order_and_list_free_levels_before_battles()
    {
        using var game = Open(() =>
        {
            SetLevels(Mixed);
            // The rows are out of order on purpose. The first number sorts the tabs, and BATTLE
            // and EMPTY, which both have 2, keep their order in the table.
            SetTable<TagDataCollection>("3,MASHUP,Mashup,200", "1,NEW,New,200", "2,BATTLE,Battle,200", "2,EMPTY,Empty,200");
        });

        var tabs = Menu.TabCollection.OrderBy(tab => tab.TabButton.Owner.Position.X).ToArray();
        Assert.Equal(["NEW", "BATTLE", "EMPTY", "MASHUP"], tabs.Select(tab => tab.TabId));
        // "Lullaby" comes second in the table but first here, because free levels go before
        // battles.
        Assert.Equal(["Lullaby", "Dr. Drum"], Titles);

        game.Tap("Tab BATTLE");
        Assert.Equal(["Dr. Drum"], Titles);
        // The current tab is recognised by its button, the one that cannot be pressed.
        Assert.Equal("BATTLE", Assert.Single(tabs, tab => !tab.TabButton.Interactable).TabId);

        game.Tap("Tab EMPTY");
        Assert.Empty(Titles);
        Assert.Contains("No songs found", game.Texts);

        game.Tap("Tab MASHUP");
        Assert.NotNull(Song("Duet").Owner.GetAbove<ItemMashupDetailController>());
        Assert.DoesNotContain("No songs found", game.Texts);

        // Levels name this tab, but the tab table does not.
        Menu.PickTab("FREE");
        Assert.Empty(Titles);
    }

    [Fact]
    public void Of_five_thousand_levels_only_those_in_view_exist_and_the_tabs_stay_at_the_top()
    {
        using var game = Open([.. Enumerable.Range(1, 5000).Select(i => new TestLevel($"Song {i}"))]);

        game.Drag(new Vector2(300, 300), new Vector2(300, 1500));
        game.Scroll(300);
        Assert.DoesNotContain("Song 1", Titles);
        // Screen Y counts from the bottom, so about 1850 is where the tabs stay pinned while the
        // list moves beneath them.
        Assert.InRange(Menu.currentTabPanel!.ScreenCenter().Y, 1840, 1860);

        game.Scroll(10_000);
        Assert.Equal("Song 5000", Titles[^1]);
        Assert.True(Song("Song 5000").BtnNext.Owner.ScreenCenter().Y > 170, "The last row is clear of the banner.");
        // Inactive rows are counted as well, so the limit of 20 shows that rows are reused and not
        // merely hidden.
        Assert.InRange(Menu.Owner.AllBelow<UIMainMenuItemDetail>(includeInactive: true).Count(), 8, 20);

        // The list shrinks from under the pinned search box, which must keep the keyboard.
        game.Tap("Search");
        // Typing one letter at a time makes the list shrink in steps, with the search box having
        // to survive each of them.
        foreach (var letter in "g 4321")
        {
            game.Type(letter.ToString());
        }

        game.Run(1);
        Assert.Equal(["Song 4321"], Titles);
        Assert.True(SearchField.HasFocus);
        // With a single row left there is nothing to scroll, so the tabs come down from the pinned
        // place near 1850.
        Assert.InRange(Menu.currentTabPanel!.ScreenCenter().Y, 1000, 1200);
    }

    /// <summary>
    /// The second case adds 2,147,483,647 twice. The sum, 4,294,967,294, does not fit an int, so it
    /// has to be made in a wider type.
    /// </summary>
    [Theory]
    [InlineData(700, 50, "750")]
    [InlineData(int.MaxValue, int.MaxValue, "4294967294")]
    public void The_story_steps_through_its_weeks_and_sums_their_scores(int opening, int dream, string sum)
    {
        using var game = Open(Mixed, record =>
        {
            record.SetLevelScore(4, opening);
            record.SetLevelScore(5, dream);
        });

        game.Tap("Tab STORY");
        Assert.Equal(["Opening", "Dream"], Titles);
        Assert.Contains($"WEEK SCORE: {sum}", game.Texts);
        // The first week has no way back and the last no way on; the buttons are absent there, not
        // just disabled.
        Assert.Null(game.FindControl("Previous week"));
        Assert.True(Song("Dream").unlockSongToggle.IsOn);

        game.Tap("Next week");
        Assert.Contains("WEEK SCORE: 0", game.Texts);
        Assert.Null(game.FindControl("Next week"));
        Assert.False(Song("Drama").unlockSongToggle.IsOn);
        Assert.Same(Song("Drama").BtnPlay, game.FindControl("Play"));

        game.Tap("Previous week");
        // Coming back must give the same sum again, not one added to what was shown before.
        Assert.Contains($"WEEK SCORE: {sum}", game.Texts);
    }

    [Fact]
    public void The_search_cleans_what_is_typed_and_narrows_the_current_tab()
    {
        using var game = Open(Mixed);

        game.Tap("Search");
        Assert.Null(game.FindControl("Tab STORY"));
        game.Type("DRé!!");
        // The accented letter and the exclamation marks are dropped. The "DR" that remains finds
        // "Dr. Drum", so case does not matter.
        Assert.Equal("DR", SearchField.Text);
        Assert.Equal(["Dr. Drum"], Titles);

        game.Type(new string('x', 20));
        // Two letters were there already, and 2 + 20 = 22 is cut to 15.
        Assert.Equal(15, SearchField.Text.Length);
        Assert.Empty(Titles);

        game.Tap("Search");
        Assert.Equal(["Lullaby", "Dr. Drum"], Titles);

        game.Tap("Tab STORY");
        game.Tap("Search");
        // A search in the story lists the songs of both weeks, not just the week on show. That is
        // why "dr" can find one in week 1 and one in week 2.
        Assert.Equal(["Opening", "Dream", "Drama"], Titles);
        game.Type("dr");
        Assert.Equal([1, 2], Songs.Select(song => song.WeekIndex));
    }

    [Fact]
    public void Odd_table_rows_leave_a_menu_that_draws_and_works()
    {
        // Twenty times 13 characters, less the last space, makes a title of 259 characters, which
        // must still fit the width of its box.
        var longName = string.Concat(Enumerable.Repeat("Never-Ending ", 20)).Trim();
        using var game = Open(
            [new(longName), new("夜祭り ♪ Ночь"), new("Stranger", Enemy: "Nobody"), TestLevel.Story("Lost", "one-two")]);

        // The picture itself is not looked at; drawing the odd titles without an exception is the
        // test.
        game.Capture().Dispose();
        Assert.Equal(3, Titles.Length);
        Assert.All(Songs, song => Assert.InRange(song.txtTitle.TextBounds.Width, 1, song.txtTitle.Owner.Rect.Width + 1));
        // An opponent that is not known leaves the row listed, just without a picture.
        Assert.Null(Song("Stranger").ImgChar.Sprite);

        game.Tap("Tab STORY");
        Assert.Empty(Titles);
        Assert.Null(game.FindControl("Next week"));
        // A story position that cannot be read keeps the level out of the tab, and the log has to
        // name the bad text.
        Assert.Contains(game.LogLines, line => line.Contains("one-two", StringComparison.Ordinal));

        game.Tap("Tab NEW");
        game.Click("Play");
        game.WaitForPlay();
    }

    [Fact]
    public void A_quiet_menu_allocates_nothing()
    {
        using var game = TestGame.AtMenu();
        // Twelve seconds let the work that follows opening the menu die down before anything is
        // measured.
        game.Run(12);

        // The services have timers of their own, so the quietest of several seconds counts.
        var allocated = Enumerable.Range(0, 5).Min(_ =>
        {
            // The counter covers the current thread alone, so what other threads allocate does not
            // disturb the result.
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(60);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });

        Assert.Equal(0, allocated);
    }
}
