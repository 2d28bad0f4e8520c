/*
 * Wires a MainMenuView to two switchable views on its own canvas above the real menu, then presses
 * its handlers through bare buttons. Skin and Song swap the active view, StartGame raises its
 * event, and Setting plays a sound and opens the settings screen.
 */
namespace Kiro.Game.Tests;

public sealed class ThemedMenuTests
{
    [Fact]
    public void The_buttons_switch_views_start_a_game_and_open_the_settings()
    {
        using var game = TestGame.AtMenu();
        // Order 1000 puts this canvas over the game's menu, so that the clicks land on the test's
        // buttons.
        var sheet = new SceneObject("Themed menu").AsCanvas(order: 1000);
        var (songs, skins) = (sheet.Group("Song view").Add<nv_UIView>(), sheet.Group("Skin view").Add<nv_UIView>());
        var menu = sheet.Add(new MainMenuView
        {
            m_background = sheet.Dimmer(),
            m_themeManager = new nv_DBTheme(new(), new ThemePack()),
            m_viewManager = sheet.Add(new nv_UIViewManager
            {
                m_ViewList = { pairs = [new(ViewName.SongView, songs), new(ViewName.SkinShopView, skins)] },
            }),
        });
        var starts = 0;
        menu.sig_OnStartGame += () => starts++;

        Press(menu.OnButton_Skin);
        Assert.Equal((false, true), (songs.Owner.IsActive, skins.Owner.IsActive));
        Press(menu.OnButton_Song);
        Assert.Equal((true, false), (songs.Owner.IsActive, skins.Owner.IsActive));
        Press(menu.OnButton_StartGame);
        Assert.Equal(1, starts);
        Press(menu.OnButton_Setting);
        Assert.True(SoundManager.instance.IsPlaying(SoundManager.EFFECT_CHANNEL));
        game.WaitFor(GUIName.GUI_UISettingsHandler, limitSeconds: 2);

        // Clicks go through a real button because the effect sound is part of what is checked.
        // Each call adds another button at the same place.
        void Press(Action pressed) => game.Click(sheet.BareButton("Button", pressed, 540, 960, 300, 150));
    }
}
