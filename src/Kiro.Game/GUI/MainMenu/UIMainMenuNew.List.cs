/*
 * Keeps mItemDataList as the model of the list, where an entry's index is its row's index.
 * RefreshItems chooses a tab's rows, SetRows puts them into the model and tells the list, and the
 * list calls OnGetItemByIndex for each row object it needs. That method picks the template by
 * index and by Levels.currentTabId, not by the id given to RefreshItems, so the current tab has to
 * be set before a refresh. Once the rows are bound, RefreshItems plays their entrance.
 */
namespace Kiro.Game;

// Filling the list with a tab's rows, and binding the row objects that show them.
public sealed partial class UIMainMenuNew
{
    /// <summary>
    /// These names must match the templates that MainMenuScreenBuilder gives the list.
    /// </summary>
    public const string BackgroundRow = "Background";
    public const string TabRow = "Tab";
    public const string DetailRow = "ItemDetail";
    public const string MashupRow = "ItemMashupDetail";

    /// <summary>The first row below the background and the tab strip.</summary>
    public const int StartIndex = 2;

    public void LoadTabContent(string tabid) => RefreshItems(tabid);

    public void RefreshItems(string tabId)
    {
        if (tabId == StoryTab)
        {
            // There is no week before the first to go back to.
            if (Levels.currentWeek <= 1)
            {
                btnStoryModeBack.Interactable = false;
            }

            // Story rows are filled without a jump to the top, so the player keeps their place in
            // the list; the other tabs start from the top.
            SetRows(tabId, WeekRows(), scrollToTop: false);
        }
        else
        {
            // A lazy query: it runs when SetRows copies it into the model, and not at all for an
            // unknown tab.
            var rows = LevelsOf(tabId).Select(level => new ItemMainMenuData(MenuItemType.LevelItemKTBData, level));
            SetRows(tabId, rows, scrollToTop: true);
        }

        foreach (var row in listView.ShownRows)
        {
            // The background and the tab strip have neither controller, so they get null here and
            // stay still.
            var entry = row.Owner.Get<ItemDetailController>()?.m_transitionInAnim
                ?? row.Owner.Get<ItemMashupDetailController>()?.m_transitionInAnim;
            // A clip still running from the last refresh is stopped first, so the entrance starts
            // over.
            entry?.Stop();
            entry?.Play();
        }
    }

    /// <summary>
    /// The range check comes first and gives null, the sign that there is no such row. With three
    /// songs the model has five entries: 0 and 1 are the top rows, 2 to 4 the songs, and 5 gives
    /// null.
    /// </summary>
    public ListRow? OnGetItemByIndex(RecyclingList list, int index) => index switch
    {
        _ when index < 0 || index >= mItemDataList.Count => null,
        0 => BindBackgroundRow(list.NewRow(BackgroundRow)),
        1 => BindTabRow(list.NewRow(TabRow)),
        _ when Levels.currentTabId == MashupTab => BindMashupRow(list.NewRow(MashupRow), mItemDataList[index]),
        _ => BindDetailRow(list.NewRow(DetailRow), mItemDataList[index]),
    };

    private static ListRow BindMashupRow(ListRow row, ItemMainMenuData data)
    {
        if (data.itemsTypeKTBData is { } level)
        {
            row.Owner.Get<ItemMashupDetailController>()!.Item.SetDetail(level);
        }

        return row;
    }

    private IEnumerable<LevelDataKTBData> LevelsOf(string tabId) =>
        listFreeModeLevels.Concat(listBattleModeLevels).Where(level => level.IsListedUnder(tabId));

    /// <summary>Puts rows below the two top ones. A tab that the tab table does not know gets none.</summary>
    private void SetRows(string tabId, IEnumerable<ItemMainMenuData> rows, bool scrollToTop)
    {
        // One object fills both top places, which works because rows 0 and 1 are bound by index
        // and never read it. They keep the songs starting at StartIndex.
        var top = new ItemMainMenuData(MenuItemType.OtherItem);
        mItemDataList.Clear();
        mItemDataList.AddRange([top, top, .. HasTab(tabId) ? rows : []]);
        // Looks for a level, not for a row count: titles, the week selector and the score do not
        // count as songs.
        emptyNotice.SetActive(!mItemDataList.Exists(row => row.itemsTypeKTBData is not null));

        if (listView.IsInitialised)
        {
            listView.SetCount(mItemDataList.Count, scrollToTop);
            // Another tab may have just as many rows, so the rows on show are bound again even if
            // the count has not changed.
            listView.RebindShownRows();
        }
        else
        {
            listView.Initialise(mItemDataList.Count, OnGetItemByIndex);
        }
    }

    private ListRow BindBackgroundRow(ListRow row)
    {
        // The header's component lives on a row the list creates, so the menu gets hold of it
        // here, when that row is bound.
        background = row.Owner.Get<NV_MainMenuNewBackground>();
        return row;
    }

    private ListRow BindDetailRow(ListRow row, ItemMainMenuData data)
    {
        var detail = row.Owner.Get<ItemDetailController>()!;
        // Has to come before the switch: it shows the right part, sets the row's height and clears
        // the week buttons' listeners, so anything BindWeekControl adds must come after it.
        detail.Init(data.type);
        // Title, selector and score are matched by type. Any other row that carries a level falls
        // to the last case, whatever its type.
        switch (data)
        {
            case { type: MenuItemType.MiniTabTextItem }:
                detail.Tab.InitMiniTabData(data.tabName);
                break;
            case { type: MenuItemType.StoryController }:
                BindWeekControl(detail, data.currentWeek);
                break;
            case { type: MenuItemType.StoryScore }:
                // The score comes from the menu's own field, not from the row's bestScore.
                detail.ShowStoryScore(mBestScoreStory);
                break;
            case { itemsTypeKTBData: { } level }:
                detail.Item.SetDetail(level);
                // Only rows given a week take this extra step, after the song's details are set.
                if (data.weekData is { } week)
                {
                    detail.Item.EnableSongWeek(week);
                }

                break;
        }

        return row;
    }
}
