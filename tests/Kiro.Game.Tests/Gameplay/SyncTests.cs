/*
 * Each test starts a chart through Start, disturbs play with pauses, stalls, a revive or a
 * minimise, and calls Watch for the stretches in between. Watch checks the notes on the spot and
 * collects the music's offsets in gaps, which the test bounds at the end. Watch therefore has to
 * record something first, because Max throws on an empty list.
 */
namespace Kiro.Game.Tests;

/// <summary>The notes, the play clock and the music that comes out of the speaker stay together.</summary>
public sealed class SyncTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the game and the list of gaps start fresh
    /// and Dispose closes the game afterwards.
    /// </summary>
    private readonly TestGame game = TestGame.AtMenu();
    private readonly List<double> gaps = [];

    private static SoundSource Music => SoundManager.instance.GetAudioSource(SoundManager.MUSIC_CHANNEL)!;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(0.001)]
    public void Pauses_and_stalls_part_nothing(double clockError)
    {
        game.Host.Speaker.ClockError = clockError;
        // The last note falls at 0.5 + 149 × 0.2 = 30.3 s, well beyond the 20 s that the twenty
        // rounds watch (0.6 + 0.4 each).
        Start(new Chart().Run(count: 150, from: 0.5, every: 0.2));
        LevelManager.instance.enableAutoPlay = true;
        game.Press(Key.Escape);
        game.Click("Restart");
        game.WaitForPlay();

        // The first stall falls on the music's start.
        game.RunTo(-0.1);
        game.Frame(0.25);
        for (var i = 0; i < 20; i++)
        {
            Watch(0.6);
            // Both key events are fed before a single Frame, which puts the pause into a frame of
            // chosen length: 0.25 s in even rounds, 0.004 s in odd ones.
            game.Feed.KeyDown(Key.Escape);
            game.Feed.KeyUp(Key.Escape);
            game.Frame(i % 2 == 0 ? 0.25 : 0.004);
            game.Run(0.5);
            game.Click("Resume");
            Watch(0.4);
            game.Frame(0.25);
        }

        Assert.InRange(gaps.Max(Math.Abs), 0, 0.010);
        // The spread is held tighter than the distance. A steady offset of 5 ms passes, but one
        // that creeps from 1 to 4 ms over the pauses fails.
        Assert.InRange(gaps.Max() - gaps.Min(), 0, 0.002);
    }

    [Fact]
    public void A_revive_and_a_minimise_part_nothing()
    {
        // The test presses no key, so the notes from 1 to 1.8 go by unplayed and lead to the
        // Revive button. The notes at 8, 9 and 10 are there to be watched after the interruptions.
        Start(new Chart().Run(count: 5, from: 1, every: 0.2).Run(count: 3, from: 8, every: 1).EndAt(20));
        game.Click("Revive");
        game.WaitForPlay();
        Watch(2);
        game.World.SetMinimised(true);
        game.Run(3);
        game.World.SetMinimised(false);
        game.Run(1);
        game.Click("Resume");
        Watch(3);

        Assert.InRange(gaps.Max(Math.Abs), 0, 0.010);
    }

    [Fact]
    public void A_pause_during_the_lead_in_holds_the_music_back()
    {
        Start(new Chart().Tap(TypeAnim.Left, at: 3));
        // Play stops 5 ms short of the latency lead, so music that ignored the pause would start
        // during the two seconds that follow.
        game.RunTo(-AutoDetectLatency.timeLatency - 0.005);
        game.Press(Key.Escape);
        game.Run(2);
        Assert.False(Music.IsPlaying);

        game.Click("Resume");
        Watch(1);
        Assert.InRange(gaps.Max(Math.Abs), 0, 0.010);
    }

    private void Start(Chart chart) => game.Play(game.LevelOf(chart));

    /// <summary>Checks every falling head against the clock on every frame, and notes the music's distance from it.</summary>
    private void Watch(double seconds)
    {
        var platform = Gameplay.instance.platform;

        // What was mixed before a pause or a seek is still on its way to the speaker.
        var settledAt = game.PlayTime + 0.1;
        // Step is what moves PlayTime on, so the loop ends only while play is running. Call it
        // after WaitForPlay or Resume.
        for (var end = game.PlayTime + seconds; game.PlayTime < end;)
        {
            game.Step();
            Assert.True(Gameplay.instance.player.IsStarted);
            foreach (var head in platform.ballList.Where(piece => piece is { IsFalling: true, isHeadOfLongNote: true }))
            {
                // Height above the receptor divided by speed gives the seconds left to fall: 3
                // units at 6 units per second is 0.5 s, which must match the note's time minus the
                // clock.
                var secondsAway = (head.Owner.Position.Y - LaneSet.ReceptorY) / platform.currentNoteSpeed;
                Assert.Equal(head.timeAppear - game.PlayTime, secondsAway, 0.001);
            }

            if (game.PlayTime > settledAt)
            {
                // A positive gap means that the music is ahead of the clock. Watch(0.4) records
                // about its last 0.3 s, because the first 0.1 s is skipped.
                gaps.Add(Music.HeardTime!.Value - game.PlayTime);
            }
        }
    }
}
