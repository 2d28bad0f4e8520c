using System.Globalization;

namespace Kiro.Game;

/// <summary>A row that can be a title, a song, the week selector or the week's score, and shows one of them at a time.</summary>
public sealed class ItemDetailController : Component
{
    public UIMainMenuTabDetail Tab = null!;
    public UIMainMenuItemDetail Item = null!;
    public SceneObject StoryController = null!;
    public SceneObject storyScore = null!;
    public Label txtStoryCurrentWeek = null!;
    public Label txtStoryScore = null!;
    public Button btnNextWeek = null!;
    public Button btnBackWeek = null!;
    public ClipPlayer m_transitionInAnim = null!;

    /// <summary>Shows the part for a kind of row, and takes that part's height.</summary>
    public void Init(MenuItemType type)
    {
        ShowPart(Tab.Owner, type <= MenuItemType.MiniTabTextItem);
        ShowPart(Item.Owner, type is >= MenuItemType.LevelItemKTBData and <= MenuItemType.LevelItemSearch);
        ShowPart(StoryController, type == MenuItemType.StoryController);
        ShowPart(storyScore, type == MenuItemType.StoryScore);
        btnNextWeek.RemoveAllListeners();
        btnBackWeek.RemoveAllListeners();
    }

    public void ShowWeek(int week, int maxWeek)
    {
        txtStoryCurrentWeek.Text = week.ToString(CultureInfo.InvariantCulture);
        btnBackWeek.Interactable = week > 1;
        btnNextWeek.Interactable = week < maxWeek;
    }

    public void ShowStoryScore(long value) =>
        txtStoryScore.Text = string.Create(CultureInfo.InvariantCulture, $"WEEK SCORE: {value}");

    private void ShowPart(SceneObject part, bool shown)
    {
        part.SetActive(shown);
        if (shown)
        {
            Owner.Rect.Height = part.Rect.Height;
        }
    }
}
