namespace Kiro.Game;

/// <summary>The tab strip: a line of tab buttons that scrolls sideways, and the search.</summary>
public sealed class ItemMainTabController : Component
{
    public TabPair[] TabCollection = [];
    public Button btnSearch = null!;
    public InputField inputSearch = null!;

    /// <summary>On while the search is open, when its button closes it.</summary>
    public nv_StateVisualToggle searchIcon = null!;
    public UiRect content = null!;
    public Template<UITabMainMenu> tabTemplate = null!;

    public void SetData(IEnumerable<TabPair> tabs) =>
        TabCollection = [.. tabs.Select(tab => new TabPair(tab.TabId, tab.TabButton))];

    /// <summary>Makes a button at the end of the line.</summary>
    public UITabMainMenu AddTab(float width)
    {
        var tab = tabTemplate.Instantiate(content.Owner);
        tab.Owner.Place(Anchor.Left, content.Width + (width / 2), 0, width, tab.Owner.Rect.Height);
        content.Width += width;
        return tab;
    }
}
