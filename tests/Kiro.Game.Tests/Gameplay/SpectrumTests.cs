/*
 * Checks how lights, particles, sizes and bars follow the spectrum. Two tests write a bin into the
 * static array that the effects read and then run the world; the third plays a real game and
 * watches the stage's own lamp and fever beams.
 */
namespace Kiro.Game.Tests;

public class SpectrumTests
{
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.04f, false)]
    public void Effects_answer_a_bin_that_reaches_their_sensitivity(float bin, bool isOnBeat)
    {
        using var world = new TestWorld();
        var light = world.Add(new Light { Glow = EffectArt.Glow, Intensity = 5 });
        var sparks = world.Add(new ParticleEmitter { Sprite = EffectArt.Spark });
        light.Owner.Add<SpectrumLight>();
        world.Add(new SpectrumSize { theObject = light.Owner });
        world.Add(new SpectrumPartVelZ { partEmitter = sparks, audioChannel = 4, audioSensibility = 0.15f });
        world.Add(new SpectrumPartStartColor { partEmitter = sparks, audioChannel = 4, audioSensibility = 0.15f });

        SpectrumKernel.spects[4] = bin;
        // Five seconds let gradual changes settle: the intensity starts at 5 and has to come down
        // to 0.9 on the beat or 1 off it.
        world.Run(5);

        Assert.Equal(isOnBeat ? 0.9f : 1, light.Intensity, 0.001f);
        Assert.Equal(new Vector3(isOnBeat ? 4 : 1), light.Owner.LocalScale);
        Assert.Equal(isOnBeat ? (50, 2) : (0f, 1f), (sparks.VelocityOverLifetime.Z, sparks.StartSize));
    }

    [Fact]
    public void Each_bar_stretches_along_its_axis_and_brightens_with_its_own_bin()
    {
        using var world = new TestWorld();
        MeshRenderer[] bars =
            [world.Add(new MeshRenderer { Material = new() }), world.Add(new MeshRenderer { Material = new() })];
        world.Add(new SpectrumVis { cubes = [bars[0].Owner, bars[1].Owner], barColor = new Color(0.25f, 0.5f, 0) });

        SpectrumKernel.spects[0] = 0.125f;
        world.Frame(1);

        // A bin of 0.125 gives a height of 2.5 and adds 1.5 to red alone. The second bar's bin is
        // zero, so it is flat and keeps its base colour.
        Assert.Equal([new Vector3(1, 2.5f, 1), new Vector3(1, 0, 1)], bars.Select(bar => bar.Owner.LocalScale));
        Assert.Equal([new Color(1.75f, 0.5f, 0), new Color(0.25f, 0.5f, 0)], bars.Select(bar => bar.Material!.Color));
    }

    [Fact]
    public void The_stage_lamps_pulse_with_the_song_and_the_beams_shine_only_in_fever()
    {
        using var game = TestGame.Playing(new Chart().Fever(at: 6, seconds: 2).EndAt(12));
        var lamp = Scene.FindByName("Floor lamp")!.Get<Light>()!;
        var beam = NV_EffectController.instance.feverMode.GetBelow<LedLight>()!.spriteRenderers[0];

        // The lamp must reach 2 while the beam is still dark, which shows that its pulse does not
        // depend on the fever.
        game.RunUntil(() => lamp.Intensity >= 2, limitSeconds: 6);
        Assert.Equal(0, beam.Alpha);
        game.RunTo(7);
        Assert.Equal((true, 1), (beam.IsRunning, beam.Alpha));
        // The fever ends at 8 s, so the beam has had 1.5 s to go out.
        game.RunTo(9.5);
        Assert.Equal((false, 0), (beam.IsRunning, beam.Alpha));
    }
}
