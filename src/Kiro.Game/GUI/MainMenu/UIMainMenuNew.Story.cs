/*
 * Keeps the chosen week in Levels.currentWeek and builds the story's rows from it. ReadWeeks has
 * to run first, as it fills the week count and the lookup that WeekOf reads; Show calls it before
 * activating a tab. The selector's buttons go through GoToWeek, which limits the week, stores it
 * and refreshes the tab.
 */
using static Kiro.Game.LevelDataKTBCollection;

namespace Kiro.Game;

// The story tab: one week at a time, between a week selector and the week's score.
public sealed partial class UIMainMenuNew
{
    public void UpdateContentWeekStory() => RefreshItems(StoryTab);

    public void NextMode() => GoToWeek(Levels.currentWeek + 1);

    public void PreviousMode() => GoToWeek(Levels.currentWeek - 1);

    private void GoToWeek(int week)
    {
        // Max is applied last, so the week is 1 even when there are no weeks. With 7 weeks, 8
        // becomes 7 and 0 becomes 1.
        Levels.currentWeek = Math.Max(1, Math.Min(week, maxweek));
        UpdateContentWeekStory();
    }

    private void ReadWeeks()
    {
        listWeekLevelsData = LevelTable.GetAllWeekLevelsData().weekDatas;
        // Several levels share a week, so indexes are counted once each. The count serves as the
        // highest week, which relies on indexes running from 1 without gaps.
        maxweek = listWeekLevelsData.DistinctBy(week => week.WeekIndex).Count();
        // ToDictionary throws on a repeated key, so the first entry for a level wins.
        weekByLevelId = listWeekLevelsData
            .DistinctBy(week => week.LevelDataIDOfWeek)
            .ToDictionary(week => week.LevelDataIDOfWeek);
    }

    /// <summary>
    /// Null for a level that belongs to no week; callers use that to leave it out.
    /// </summary>
    private WeekData? WeekOf(LevelDataKTBData level) => weekByLevelId.GetValueOrDefault(level.LevelDataID);

    private List<ItemMainMenuData> WeekRows()
    {
        var songs = listWeekLevels
            .Where(level => WeekOf(level)?.WeekIndex == Levels.currentWeek)
            .Select(level => new ItemMainMenuData(MenuItemType.LevelItemStory, level)
            {
                weekData = WeekOf(level),
                bestScore = Record.GetLevelScore(level.LevelDataID),
            })
            .ToList();
        // Widened before adding, because Sum over ints throws on overflow: two scores of
        // 2,000,000,000 already exceed an int.
        mBestScoreStory = songs.Sum(song => (long)song.bestScore);
        return [new(MenuItemType.StoryController) { currentWeek = Levels.currentWeek }, .. songs, new(MenuItemType.StoryScore)];
    }

    private void BindWeekControl(ItemDetailController control, int week)
    {
        control.btnNextWeek.Clicked += NextMode;
        control.btnBackWeek.Clicked += PreviousMode;
        control.ShowWeek(week, maxweek);
        mItemController = control;
    }
}
