/*
 * Builds one button per configured tab, then keeps the highlighted button, the listed songs and
 * the strip's place on screen in step. CreateTab fills TabCollection, and BindTabRow later wires
 * its buttons to TabActive when the strip's row is bound. Choosing a tab ends in SetTabActive,
 * which highlights it and refreshes the list. UpdateTab runs every late frame and moves the panel
 * between its row and the pinned holder.
 */
namespace Kiro.Game;

// The tab strip: making it, choosing a tab, and pinning it to the top of the screen.
public sealed partial class UIMainMenuNew
{
    public const string StoryTab = "STORY";
    public const string MashupTab = "MASHUP";

    /// <summary>
    /// Unlike TabActive, this does not itself store the choice in Levels.
    /// </summary>
    public void PickTab(string tabid) => SetTabActive(tabid);

    /// <summary>A tab button's click. The choice outlasts the menu's being hidden.</summary>
    public void TabActive(string tabId)
    {
        Levels.currentTabId = tabId;
        // Show puts the strip back at this position after activating the stored tab.
        Levels.tabContentPos = mainTabController.content.AnchoredPosition;
        SetTabActive(tabId);
    }

    public void SetTabActive(string tabid)
    {
        // Every tab is told, so that the one chosen before is switched off.
        foreach (var tab in TabCollection)
        {
            tab.uiTabMainMenu?.ActiveTab(tab.TabId == tabid);
        }

        RefreshItems(tabid);
    }

    public int? FindTabIndex(Button button)
    {
        // FindIndex gives -1 for a button that is not in the strip; callers get null instead.
        var index = Array.FindIndex(TabCollection, tab => tab.TabButton == button);
        if (index >= 0)
        {
            return index;
        }

        Log.Warning($"The tab {DefaultTab?.Owner.Name} does not belong to the tab strip {Owner.Name}.");
        return null;
    }

    private bool HasTab(string tabId) => Array.Exists(TabCollection, tab => tab.TabId == tabId);

    private void CreateTab()
    {
        var rows = ConfigManager.instance.GetConfig<TagDataCollection>()!.OrderBy(row => row.OrderID);
        // The spread runs the Select once, here. Enumerating it again would add a second set of
        // buttons.
        TabCollection = [.. rows.Select(row =>
        {
            var tab = mainTabController.AddTab(row.Width);
            tab.SetData(row.Name, row.TagID, this);
            return new TabPair(row.TagID, tab.btnbutton, tab);
        })];
        DefaultTab = TabCollection.FirstOrDefault()?.TabButton;
    }

    private ListRow BindTabRow(ListRow row)
    {
        // A row can be bound again after recycling. Subscribing twice would run TabActive twice
        // for one click.
        if (row.IsInitialised)
        {
            return row;
        }

        row.IsInitialised = true;
        tabRow = row.Owner;
        mItemMainTabController = mainTabController = row.Owner.GetBelow<ItemMainTabController>()!;
        foreach (var tab in TabCollection)
        {
            tab.TabButton.Clicked += () => TabActive(tab.TabId);
        }

        // Carries the current search text over to this row's box.
        mainTabController.inputSearch.Text = m_currentSearchText;
        mainTabController.SetData(TabCollection);
        currentSearchBtn = mainTabController.btnSearch;
        return row;
    }

    private void UpdateTab()
    {
        // There is nothing to pin until the strip's row has been bound.
        if (tabRow is null)
        {
            return;
        }

        // Looked up once, because a pinned panel is no longer a child of its row.
        currentTabPanel ??= tabRow.Children[0];
        var isPinned = RectContentItems.AnchoredPosition.Y >= lineup;
        // Moves the panel only when the state flips, not every frame. With lineup at 300, a scroll
        // of 300 pins it and 299 releases it.
        if (isPinned != moveout)
        {
            moveout = isPinned;
            Log.Info(isPinned ? "The tab strip is pinned." : "The tab strip is back in the list.");
            currentTabPanel.SetParent(isPinned ? tabOut : tabRow);
            currentTabPanel.Rect.AnchoredPosition = Vector2.Zero;
        }
    }
}
