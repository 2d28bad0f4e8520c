/*
 * Checks the singers' animation: how the idle restarts as notes come on, and that a singer without
 * an animator does not upset play. The first test listens to the idle signal, the second swaps the
 * player's singer during a game.
 */
namespace Kiro.Game.Tests;

public sealed class SingerTests
{
    [Fact]
    public void The_players_idle_starts_over_on_every_64th_note_that_comes_on()
    {
        var chart = new Chart().EndAt(30);
        // All notes are the opponent's, so the player's singer stays idle. The last comes at 28.8
        // s, before the run ends at 29 s.
        for (var i = 0; i < 140; i++)
        {
            chart.Opponent((TypeAnim)(i % 4), at: 1 + (i * 0.2));
        }

        using var game = TestGame.Playing(chart);
        var idle = LevelManager.instance._player!.m_Animator!;
        var notes = 0;
        var restarts = new List<int>();
        NV_VsyncAnim.instance.onSig_VsyncIdle += () =>
        {
            notes++;
            // A state time of zero at the signal means that the idle has just been started over.
            if (idle.StateTime == 0)
            {
                restarts.Add(notes);
            }
        };

        game.RunTo(29);

        Assert.Equal(NV_CharacterController.IdleState, idle.CurrentState);
        Assert.Equal(140, notes);
        // 140 notes hold two full rounds of 64; the remaining 12 start nothing.
        Assert.Equal([64, 128], restarts);
    }

    [Fact]
    public void A_singer_drawn_without_moves_sings_along_without_posing()
    {
        var chart = new Chart().Tap(TypeAnim.Left, at: 1).Opponent(TypeAnim.Down, at: 1.5).Tap(TypeAnim.Right, at: 2).EndAt(4);
        using var game = TestGame.Playing(chart);
        var levels = LevelManager.instance;
        var stage = levels.charAnimController;
        stage.posPlayer.DestroyChildren();
        levels._player = stage.CreatePlayer(new("Cardboard", copy => copy.Add(new NV_CharacterController { isPlayer = true })));
        // The idle driver has to be given the new singer, since the old one has been destroyed.
        NV_VsyncAnim.instance.InitData(levels._player, null, null);

        game.TapAt(1, TypeAnim.Left);
        game.Press(Key.Escape);
        game.Click("Resume");
        game.WaitForPlay();
        game.TapAt(2, TypeAnim.Right);
        game.RunTo(3);

        Assert.Equal([ScoreTier.SICK, ScoreTier.SICK], game.Judgements);
    }
}
