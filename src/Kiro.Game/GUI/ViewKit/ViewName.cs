/*
 * Keys for the menu's views, which MainMenuView passes to SwitchView.
 */
namespace Kiro.Game;

public enum ViewName
{
    None,
    MainMenu,
    SongView,
    SkinShopView,
}
