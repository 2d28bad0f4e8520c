/*
 * Checks the path from score text to chart and sound on tiny scores. Singing puts one phrase into
 * a fixed song of one section and returns its arrangement, from which Chart.Of makes the notes and
 * Mixer the audio. The test of mistakes gives its text straight to the parser instead.
 */
namespace Kiro.Composer.Tests;

public class ScoreTests
{
    /// <summary>At this tempo an eighth lasts 0.25 s, and the singing starts at 2 s.</summary>
    private static Arrangement Singing(string phrase, string header = "") => Arranger.Arrange(new ScoreParser().Read("test", $"""
        tempo 120
        {header}
        track player giraffe 0 0
        phrase tune {phrase}
        section verse
          chords C
          sing rest=1 player=tune
        form verse
        """).Finish());

    [Theory]
    [InlineData("phrase a c4 d4 e4", "bar 1 has 3 eighths, not 8")]
    [InlineData("phrase a c4 . . . h4 . . .", "'h4' is not a note")]
    [InlineData("phrase a - . . . . . . .", "nothing to join")]
    [InlineData("tempo fast", "'fast' is not a number")]
    [InlineData("track lead kazoo 0 0", "no instrument called 'kazoo'")]
    [InlineData("beat a kick x...x", "does not divide into 4 beats")]
    [InlineData("chords C", "belongs in a section")]
    [InlineData("section a\nchords C Fmaj", "'Fmaj' is not a chord")]
    [InlineData("section a\nscene bg:Week1", "a scene reads")]
    [InlineData("track drums kit 0 0\nriff a 1\nsection b\nband drums=a", "drums has nothing called 'a'")]
    [InlineData("section a\nform a", "does not begin with a chord")]
    public void A_mistake_is_reported_with_its_line(string text, string complaint)
    {
        var error = Assert.Throws<ScoreException>(() => new ScoreParser().Read("my.score", text));

        Assert.StartsWith($"my.score:{text.Split('\n').Length}: ", error.Message);
        Assert.Contains(complaint, error.Message);
    }

    [Fact]
    public void Lanes_follow_the_tune_and_a_long_note_is_held()
    {
        var chart = Chart.Of(Singing("c4 e4 g4 c5 g4 - - -"));

        Assert.Equal([Lane.Left, Lane.Down, Lane.Up, Lane.Right, Lane.Up], chart.Select(note => note.Lane));
        Assert.Equal([2, 2.25, 2.5, 2.75, 3], chart.Select(note => note.Time));
        // Single eighths are not held. The last g4 spans four eighths, 1 s, and its hold ends a
        // little before that.
        Assert.Equal([0, 0, 0, 0, 0.89], chart.Select(note => Math.Round(note.Hold, 2)));
    }

    [Fact]
    public void Swing_delays_only_the_off_beats()
    {
        var chart = Chart.Of(Singing("c4 e4 g4 c5 . . . .", "swing 8 0.6"));

        // A beat lasts 0.5 s, and the off-beat moves to 0.6 of it: 2.25 becomes 2.3 and 2.75
        // becomes 2.8, while 2 and 2.5 stay.
        Assert.Equal([2, 2.3, 2.5, 2.8], chart.Select(note => Math.Round(note.Time, 6)));
    }

    [Fact]
    public void One_note_never_hides_the_next_in_its_lane()
    {
        var repeated = Chart.Of(Singing("c4,c4 c4,c4 . . . . . ."));
        // The first note lasts until 3 s, where the second begins in the same lane, so its hold
        // has to stop at least HoldGap short of the full second.
        var held = Chart.Of(Singing("c4:L - - - c4:L . . ."));

        Assert.All(repeated.Zip(repeated.Skip(1)), pair => Assert.NotEqual(pair.First.Lane, pair.Second.Lane));
        Assert.InRange(held[0].Hold, 0.6, 1 - Chart.HoldGap);
        // Two notes that share one eighth are 0.125 s apart, too close for one lane, and the score
        // is refused.
        Assert.Contains("crowd", Assert.Throws<ScoreException>(() => Chart.Of(Singing("c4:L,c4:L . . . . . . ."))).Message);
    }

    [Fact]
    public void The_same_score_gives_the_same_bytes()
    {
        // The song is arranged, mixed and encoded anew on each call, so an unseeded random number
        // or a clock value in the output would show here.
        static byte[] Build() => OggFile.Encode(Mixer.MixSong(Singing("c4 e4 g4+ c5! . . . .")), loops: false);

        Assert.Equal(Build(), Build());
    }
}
