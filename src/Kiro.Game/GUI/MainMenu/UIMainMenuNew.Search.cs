/*
 * Swaps the tab buttons for an input box and fills the list with search rows. Typed text passes
 * through SearchInProgress, which cleans and shortens it, and then UpdateInputField, which lists
 * either the whole tab or the matching songs. Both lists go through ShowMatches, which turns
 * levels into rows for SetRows. Closing the box lists the tab through RefreshItems instead.
 */
using System.Text.RegularExpressions;

namespace Kiro.Game;

// The search, which narrows the current tab by song name as the player types.
public sealed partial class UIMainMenuNew
{
    public const int MAXIMUM_SEARCH_TEXT_LENGTH = 15;

    private InputField SearchField => mainTabController.inputSearch;

    public void OnButtonSearchClick()
    {
        // Read before ShowSearchBox runs, since that call changes the state being tested.
        var opens = !SearchField.Owner.IsActiveSelf;
        ShowSearchBox(opens);
        if (opens)
        {
            RefreshSearchItems(Levels.currentTabId);
            SearchField.Text = "";
            SearchField.Focus();
        }
        else
        {
            RefreshItems(Levels.currentTabId);
        }
    }

    public void SearchInProgress(string content)
    {
        // Cleaning comes before cutting, so removed characters do not use up the limit: 16
        // characters with one "!" keep all the other 15.
        var cleaned = Unsearchable().Replace(content, "");
        m_currentSearchText = cleaned[..Math.Min(cleaned.Length, MAXIMUM_SEARCH_TEXT_LENGTH)];
        // Written back so that the box shows exactly the text that is searched for.
        SearchField.Text = m_currentSearchText;
        UpdateInputField(m_currentSearchText);
    }

    public void UpdateInputField(string text)
    {
        var tabId = Levels.currentTabId;
        if (text.Length == 0)
        {
            // Every name contains the empty text, but the filter below would still drop levels
            // that have no song data.
            RefreshSearchItems(tabId);
            return;
        }

        // Comparing with true turns the null of a level without song data into no match.
        ShowMatches(tabId, LevelTable.Where(level =>
            level.IsListedUnder(tabId)
            && level.GetSongData()?.SongName.Contains(text, StringComparison.OrdinalIgnoreCase) == true));
    }

    /// <summary>Lists all of a tab as search results; for the story, that is every week.</summary>
    public void RefreshSearchItems(string tabId) =>
        ShowMatches(tabId, tabId == StoryTab ? listWeekLevels.Where(level => WeekOf(level) is not null) : LevelsOf(tabId));

    /// <summary>
    /// The last hyphen is literal. Accented letters are removed too, so "Café" becomes "Caf".
    /// </summary>
    [GeneratedRegex("[^0-9a-zA-Z .-]+")]
    private static partial Regex Unsearchable();

    private void ShowMatches(string tabId, IEnumerable<LevelDataKTBData> levels)
    {
        var rows = levels.Select(level => new ItemMainMenuData(MenuItemType.LevelItemSearch, level)
        {
            weekData = tabId == StoryTab ? WeekOf(level) : null,
        });
        SetRows(tabId, rows, scrollToTop: false);
    }

    /// <summary>The box takes the place of the tab buttons.</summary>
    private void ShowSearchBox(bool shown)
    {
        mainTabController.content.Owner.SetActive(!shown);
        mainTabController.searchIcon.SetState(shown);
        SearchField.Owner.SetActive(shown);
    }
}
