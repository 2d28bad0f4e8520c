/*
 * Opens the audio development scenes by name, works them with clicks and simulated time, and
 * measures what they play through a Tape. The microphone tests pass PlugInMicrophone to the
 * opening call, which supplies a steady tone whose pitch they then look for in the output. The
 * test of a missing microphone opens the same scenes without it.
 */
namespace Kiro.DevTools.Tests;

public class AudioToolTests
{
    [Fact]
    public void The_tone_reaches_the_output_and_the_switch_opens_its_filter()
    {
        using var game = DevBuild.Open("tone");
        var tape = new Tape(game);
        game.Click("Sine alone");
        game.Run(1);
        // Taken before the filter opens, as the measure for the tenfold rise below.
        var muffled = tape.Level;

        game.Click("Open the filter");
        game.Run(1);

        Assert.Equal(440, tape.Hertz(), tolerance: 10);
        Assert.InRange(tape.Level, 10 * muffled, 0.05f);
    }

    [Fact]
    public void The_record_pulses_only_for_a_loud_channel()
    {
        using var game = DevBuild.Open("channels");
        var record = Scene.Find<ChannelDebug>()!.theObject;
        // The record has to be seen pulsing first; otherwise its rest at scale 1 below would prove
        // nothing.
        game.RunUntil(() => record.LocalScale.X > 1.8f, limitSeconds: 10);

        // The click lands at x = 525 and picks a channel that leaves the record at rest.
        game.ClickGui(12 + (39 * 13) + 6, 872);
        game.Run(3);

        Assert.Equal(1, record.LocalScale.X, tolerance: 0.001f);
    }

    [Fact]
    public void The_recorder_plays_back_what_it_heard()
    {
        using var game = DevBuild.Open("recorder", PlugInMicrophone);
        var tape = new Tape(game);
        game.ClickGui(290, 630);
        game.Run(2);
        // Nothing is played while recording. A second click on the same spot ends the recording
        // and starts the playback.
        Assert.Equal(0, tape.Level);

        game.ClickGui(290, 630);
        game.Run(1);

        Assert.False(Microphone.IsRecording(null));
        Assert.Equal(600, tape.Hertz(), tolerance: 10);
    }

    [Fact]
    public void The_live_microphone_is_heard_and_explains_a_refused_permission()
    {
        using var game = DevBuild.Open("microphone", PlugInMicrophone);
        var tape = new Tape(game);
        game.Run(1);
        Assert.Equal(600, tape.Hertz(), tolerance: 10);

        game.ClickGui(185, 661);
        game.ClickGui(355, 661);
        Assert.False(Permissions.IsGranted(Permissions.RecordAudio));
        Assert.Single(Scene.FindAll<PermissionsRationaleDialog>());

        // The dialog is answered first; the same click that was refused above then leads to the
        // permission.
        game.ClickGui(360, 510);
        game.ClickGui(355, 661);
        game.Step();
        Assert.True(Permissions.IsGranted(Permissions.RecordAudio));
        Assert.Empty(Scene.FindAll<PermissionsRationaleDialog>());
    }

    [Theory]
    [InlineData("microphone")]
    [InlineData("recorder")]
    public void A_missing_microphone_is_reported(string scene)
    {
        using var game = DevBuild.Open(scene);

        Assert.Contains("Microphone not connected!", game.Texts);
        // Both scenes show the message, but only the recorder logs it as well.
        Assert.Equal(scene == "recorder", game.LogLines.Contains("Microphone not connected!"));
    }

    /// <summary>
    /// A sine of 600 Hz with a peak of 0.3. The tests expect this pitch, so change them together.
    /// </summary>
    private static void PlugInMicrophone(TestGame game) =>
        game.Host.Microphones.Signal = time => 0.3f * (float)Math.Sin(Math.Tau * 600 * time);
}
