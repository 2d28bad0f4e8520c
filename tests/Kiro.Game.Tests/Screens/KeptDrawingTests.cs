namespace Kiro.Game.Tests;

/// <summary>The window draws each frame over the last, only where it has changed; here that is held against each frame drawn whole.</summary>
public sealed class KeptDrawingTests
{
    [Fact]
    public void The_menu_its_screens_and_a_song_drawn_only_where_they_change_look_as_if_drawn_whole()
    {
        using var game = TestGame.AtMenu();
        LevelManager.instance.enableNoAds = true;
        using var kept = new KeptPicture(480);
        var idle = Watch(120);

        game.Click("Daily");
        Watch(60);
        game.Press(Key.Escape);
        Watch(30);
        game.Drag(new Vector2(540, 700), new Vector2(540, 1100));
        Watch(60);
        game.Play(LevelManager.LevelTable.GetLevelDataByLevelDataID(1)!);
        game.Bot = new Bot();
        var play = Watch(240);

        // Most of the menu stands still while Kiro dances; in play, most of the screen moves.
        Assert.InRange(idle.Order().ElementAt(idle.Count / 2), 0.05f, 0.6f);
        Assert.Contains(play, share => share < 1);

        List<float> Watch(int frames)
        {
            var shares = new List<float>();
            for (var i = 0; i < frames; i++)
            {
                game.Step();
                Assert.Null(game.CompareKept(kept));
                shares.Add(kept.Frame.RedrawnShare);
            }

            return shares;
        }
    }
}
