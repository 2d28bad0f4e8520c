/*
 * Shows the page whose TabId equals the given id, hides the others and marks the tab buttons to
 * match, beginning with the player page.
 */
namespace Kiro.Game;

/// <summary>The skin shop's tab strip.</summary>
public sealed class ItemSkinTabController : Component
{
    public TabSkinPair[] TabCollection = [];

    public void OnSelectedTabId(string id) => ActiveTab(id);

    public void ActiveTab(string id)
    {
        foreach (var tab in TabCollection)
        {
            tab.itemSkinContentController.Owner.SetActive(tab.TabId == id);
            tab.uITabSkinMenu.ActiveTab(tab.TabId == id);
        }
    }

    protected override void OnFirstFrame() => ActiveTab(UISkin.PlayerPage);
}
