namespace Kiro.Game;

/// <summary>What one row of the main menu's list shows. Its type says which of the fields count.</summary>
public sealed class ItemMainMenuData(MenuItemType kind, LevelDataKTBData? level = null)
{
    public MenuItemType type = kind;
    public string tabName = "";
    public int value;
    public Characters tabIcon;
    public LevelDataKTBData? itemsTypeKTBData = level;
    public int currentWeek;
    public LevelDataKTBCollection.WeekData? weekData;
    public int bestScore;
    public string itemsTypeText = "";
}
