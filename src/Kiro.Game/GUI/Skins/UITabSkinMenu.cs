/*
 * Adds to TabButtonView the id of the page its tab opens.
 */
namespace Kiro.Game;

public sealed class UITabSkinMenu : TabButtonView
{
    public string tabId = "";
}
