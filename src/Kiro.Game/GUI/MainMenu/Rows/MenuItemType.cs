namespace Kiro.Game;

/// <summary>The kinds of row in the main menu's list.</summary>
public enum MenuItemType
{
    MiniTabIconItem,
    MiniTabTextItem,
    LevelItemKTBData,
    LevelItemTextData,
    LevelItemStory,
    LevelItemSearch,
    StoryController,
    StoryScore,

    /// <summary>The background and the tab strip.</summary>
    OtherItem,
}
