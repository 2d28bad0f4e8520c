/*
 * Runs the dialog, settings and overlay screens inside a real TestGame and checks what a player
 * would see or hear. The tests open a screen by its GUIName index through GUIManager.ShowGUI, act
 * on it with clicks, keys or elapsed time, and then read the texts, controls or view. Where stored
 * state matters, a TempFolder is handed to the game, so that a second game can start from what the
 * first one left. The screen indexes come partly from ScreenPlay, which is imported statically.
 */
using static Kiro.Game.Tests.ScreenPlay;

namespace Kiro.Game.Tests;

public class SmallScreenTests
{
    private const int Settings = GUIName.GUI_UISettingsHandler;

    [Fact]
    public void Every_index_has_its_own_handler()
    {
        using var game = new TestGame();

        foreach (var index in typeof(GUIName).GetFields())
        {
            // The constant's value is the position in listHandler, so a new constant without a
            // handler, or a list in another order, fails here.
            var handler = GUIManager.instance.listHandler[(int)index.GetRawConstantValue()!];
            // One constant spells UIUSkin where its handler type spells UISkin; the replacement
            // evens that out before the names are compared.
            Assert.Equal(index.Name.Replace("UIUSkin", "UISkin", StringComparison.Ordinal), "GUI_" + handler!.GetType().Name);
        }
    }

    [Theory]
    [InlineData(DialogType.OK, "OK", "ok")]
    [InlineData(DialogType.OKCancel, "Cancel", "cancel")]
    [InlineData(DialogType.OK, "close", "close cancel")]
    public void A_dialog_runs_the_actions_of_its_button_and_drops_a_second_dialog(DialogType type, string button, string expected)
    {
        using var game = TestGame.AtMenu();
        var ran = new List<string>();
        // The three actions follow the text in the order ok, cancel, close. Closing runs its own
        // action first and then the cancel action, hence "close cancel" in the last case.
        GUIManager.instance.ShowGUI(Dialog, type, "Title", "First", Note("ok"), Note("cancel"), Note("close"));
        // Asked for while the first dialog is open: "First" must still be on screen afterwards,
        // and "second" must never turn up among the actions that ran.
        UIDialog.Notice("Second", Note("second"));
        game.Run(0.5);
        Assert.Contains("First", game.Texts);
        Assert.Equal(type == DialogType.OKCancel, game.FindControl("Cancel") is not null);

        game.Click(button);
        game.Run(0.5);

        Assert.Equal(expected, string.Join(' ', ran));
        Assert.DoesNotContain("First", game.Texts);

        Action Note(string name) => () => ran.Add(name);
    }

    [Fact]
    public void The_switches_act_at_once_and_outlast_a_restart()
    {
        using var folder = new TempFolder();
        // This game has to be disposed before the next one opens the same folder, so that the
        // switches seen there come from storage.
        using (var game = TestGame.AtMenu(folder: folder))
        {
            GUIManager.instance.ShowGUI(Settings);
            game.Click("Music");
            game.Click("Vibration");
            // Pressed twice, Sound ends where it began, while Music and Vibration, pressed once,
            // end switched off.
            game.Click("Sound");
            game.Click("Sound");
            Assert.True(SoundManager.instance.GetAudioSource(SoundManager.MUSIC_CHANNEL)!.Mute);
            Assert.False(SoundManager.instance.GetAudioSource(SoundManager.EFFECT_CHANNEL)!.Mute);
        }

        using var again = TestGame.AtMenu(folder: folder);
        GUIManager.instance.ShowGUI(Settings);
        var view = GUIManager.instance.GetGUI<UISettings>(Settings)!;
        Assert.Equal((false, true, false), (view.musicOn.IsActive, view.soundOn.IsActive, view.vibrateOn.IsActive));
    }

    [Theory]
    [InlineData("https://example.org/kiro", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("", false)]
    public void The_link_is_there_only_for_a_web_address(string address, bool isOffered)
    {
        using var folder = new TempFolder();
        // Written before the game starts on this folder. With the doubled dollar sign, single
        // braces are literal JSON and double braces insert a value.
        File.WriteAllText(folder["deployment.json"], $$"""{ "{{SettingsScreenBuilder.LinkSetting}}": "{{address}}" }""");
        using var game = TestGame.AtMenu(folder: folder);

        GUIManager.instance.ShowGUI(Settings);

        Assert.Equal(isOffered, game.Texts.Contains("Website"));
        if (isOffered)
        {
            game.Click("Website");
            Assert.Equal(new Uri(address), Assert.Single(game.Host.OpenedAddresses));
        }
    }

    [Theory]
    [InlineData(Settings, true)]
    [InlineData(GUIName.GUI_UINoAdsHandler, true)]
    [InlineData(GUIName.GUI_UIGenericOverlayHandler, false)]
    public void The_back_key_closes_only_the_screens_that_take_it(int screen, bool closes)
    {
        using var game = TestGame.AtMenu();
        GUIManager.instance.ShowGUI(screen);
        game.WaitFor(screen);

        game.Press(Key.Escape);

        Assert.Equal(closes, !game.Shows(screen));
    }

    [Fact]
    public void The_loading_overlay_hides_itself_unless_it_was_hidden_first()
    {
        const int Overlay = GUIName.GUI_UILoadingOverlayHandler;
        using var game = TestGame.AtMenu();
        GUIManager.instance.ShowGUI(Overlay, 2f);
        // 1.9 s lies just inside the 2 s asked for; the next 0.2 s carries the overlay past it.
        game.Run(1.9);
        Assert.True(game.Shows(Overlay));
        game.Run(0.2);
        Assert.False(game.Shows(Overlay));

        GUIManager.instance.ShowGUI(Overlay, 2f);
        // Hiding must cancel the 2 s timer. If it were still running, it would close the overlay
        // shown next within the 3 s run.
        GUIManager.instance.HideGUI(Overlay);
        GUIManager.instance.ShowGUI(Overlay, true);
        game.Run(3);

        Assert.True(game.Shows(Overlay));
        Assert.Equal(1920 - 502.15, GUIManager.instance.GetGUI<UILoadingOverlay>(Overlay)!.rect.Height, tolerance: 0.01);
    }
}
