namespace Kiro.Game;

/// <summary>
/// The lights behind the singers: pools on the floor that pulse with the song, and beams that sweep during fever. All of them
/// fade out above the highway. They are few and narrow because a software renderer pays for every pixel.
/// </summary>
internal static class StageLightBuilder
{
    private const float RiggingY = 18.5f;
    private const float SweepDegrees = 17;

    private static readonly Vector2 BeamSize = new(6, 21);

    private static Sprite Beam => EffectArt.Named("beam") with { Pivot = new Vector2(0.5f, 1) };

    public static void Build(SceneObject stage, NV_EffectController effects)
    {
        var root = stage.Child("Lights");
        root.Add<SpectrumKernel>();
        FloorLamp(root, x: -5.6f, y: -0.3f, Palette.Pink, bin: 1, sensibility: 0.2f);
        FloorLamp(root, x: 0, y: 2.4f, Palette.Yellow, bin: 0, sensibility: 0.3f);
        FloorLamp(root, x: 5.6f, y: -0.3f, Palette.Blue, bin: 2, sensibility: 0.15f);
        root.Add(new FeverLights { effects = effects, lights = FeverBeams(effects.feverMode) });
    }

    private static void FloorLamp(SceneObject parent, float x, float y, Color color, int bin, float sensibility)
    {
        var lamp = parent.Child("Floor lamp").At(x, y);
        lamp.Add(new Light
        {
            Glow = EffectArt.Glow,
            Size = new Vector2(13, 4.4f),
            Color = color.WithAlpha(0.24f),
            SortingOrder = StageSet.LightsOrder,
        });

        // The weakest beat doubles the lamp's brightness.
        var intensity = 2 / sensibility;
        lamp.Add(new SpectrumLight { audioChannel = bin, audioSensibility = sensibility, intensity = intensity, lerpTime = 5 });
    }

    private static LedLight FeverBeams(SceneObject fever)
    {
        var rigging = fever.Child("Beams");
        SweepingBeam(rigging, x: -9, Palette.Pink, sweepSeconds: 2.4f);
        SweepingBeam(rigging, x: -3, Palette.Yellow, sweepSeconds: 3.2f);
        SweepingBeam(rigging, x: 3, Palette.Teal, sweepSeconds: 3.2f);
        SweepingBeam(rigging, x: 9, Palette.Blue, sweepSeconds: 2.4f);
        var lights = rigging.Add(new LedLight { lightType = LedLightType.TopLeft, force = true });
        rigging.Select();
        return lights;
    }

    /// <summary>Leans towards the middle of the stage and swings about that, as the mirror image of its partner.</summary>
    private static void SweepingBeam(SceneObject rigging, float x, Color color, float sweepSeconds)
    {
        var beam = rigging.AddSprite("Beam", Beam, StageSet.LightsOrder, BeamSize).Shining(color).Owner.At(x, y: RiggingY);
        var (lean, swing) = (-1.4f * x, MathF.CopySign(SweepDegrees, x));
        beam.Add(new Animator(new AnimationClip("Sweep", sweepSeconds, Sweep) { Loops = true }));

        void Sweep(SceneObject target, float time) =>
            target.LocalAngles = new Vector3(0, 0, lean + (swing * float.SinPi(2 * time / sweepSeconds)));
    }
}
