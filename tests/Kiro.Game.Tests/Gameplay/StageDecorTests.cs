/*
 * Checks the stage's scenery: props that move and turn, flickering rays, the change of colours,
 * floor lights placed by screen shape, and costly props switched off on weak phones. Most tests
 * add one component to a bare TestWorld and count frames or seconds; the colour test needs a real
 * game, because its clock is play time. Settings such as time scale, screen size and platform are
 * static, so they are set after the world is made and before it steps.
 */
namespace Kiro.Game.Tests;

public sealed class StageDecorTests
{
    private static readonly Color Blue = new(0, 0, 1);
    private static readonly Color Red = new(1, 0, 0);

    /// <summary>A prop on an object that faces <c>startTurn</c> degrees about z, and where it is 2 s later.</summary>
    public static TheoryData<string, Func<Component>, float, float, Vector3, float> Movers => new()
    {
        { "turns by the frame", () => new RotateObject { y = 0, z = 3 }, 0, 1, Vector3.Zero, 61 * 3 },
        { "turns by the second", () => new Turn_Move { TurnZ = 45 }, 0, 1, Vector3.Zero, 90 },
        { "moves along its own axes", () => new Turn_Move { MoveX = 2 }, 90, 1, new(0, 4, 0), 90 },
        { "moves along the world's", () => new Turn_Move { MoveX = 2, World = true }, 90, 1, new(4, 0, 0), 90 },
        { "moves by its own axes and turns", () => Auto(new(2, 0, 0), Space.Local, 0), 90, 1, new(0, 4, 0), 90 },
        { "moves by the world's and turns", () => Auto(new(2, 0, 0), Space.World, 45), 90, 1, new(4, 0, 0), 180 },
        { "stands still while game time does", () => Auto(new(2, 0, 0), Space.World, 45), 90, 0, Vector3.Zero, 90 },
        { "goes on in real time", () => Auto(new(2, 0, 0), Space.World, 45, realTime: true), 90, 0, new(4, 0, 0), 180 },
    };

    [Theory]
    [MemberData(nameof(Movers))]
    public void A_prop_moves_and_turns_at_its_own_pace(
        string how,
        Func<Component> mover,
        float startTurn,
        float timeScale,
        Vector3 position,
        float turn)
    {
        using var world = new TestWorld();
        // Turned by 90 degrees, the prop's own x axis points along the world's y. Two units a
        // second for 2 s therefore end at (0, 4, 0) by its own axes and at (4, 0, 0) by the
        // world's.
        var prop = new SceneObject(how) { LocalAngles = new(0, 0, startTurn) }.Add(mover()).Owner;
        Clock.TimeScale = timeScale;

        // A prop has no time behind it on its first frame; then 30 short frames and 30 long ones make 2 s.
        world.Frame(0);
        // 30 frames of 1/60 s and 30 of 1/20 s make 0.5 + 1.5 = 2 s. Together with the empty first
        // frame that is 61 frames, hence the 61 * 3 degrees of the prop that turns by the frame.
        world.Step(30);
        world.FrameSeconds = 1.0 / 20;
        world.Step(30);

        Assert.True(Vector3.Distance(position, prop.Position) < 0.001f, $"at {prop.Position}");
        // Directions are compared, not angles, because 183 and -177 degrees are the same facing.
        var facing = Vector3.Transform(Vector3.UnitX, prop.Rotation);
        var expected = new Vector3(MathF.Cos(float.DegreesToRadians(turn)), MathF.Sin(float.DegreesToRadians(turn)), 0);
        Assert.True(Vector3.Distance(expected, facing) < 0.001f, $"facing {prop.LocalAngles}");
    }

    [Fact]
    public void A_ray_swings_from_one_random_angle_to_the_next_and_flickers_every_51_frames()
    {
        using var world = new TestWorld();
        var ray = world.Add(new MeshRenderer());
        ray.Owner.Add<RayAnim>();
        var shown = new List<bool>();
        var angles = new List<float>();

        // 1020 frames give the ray 20 chances to flicker, enough to expect both states among them.
        for (var frame = 1; frame <= 51 * 20; frame++)
        {
            var wasShown = ray.Enabled;
            world.Step();
            if (frame % 51 == 0)
            {
                shown.Add(ray.Enabled);
            }
            else
            {
                // Between multiples of 51 the ray must stay as it was.
                Assert.Equal(wasShown, ray.Enabled);
            }

            angles.Add(ray.Owner.LocalAngles.Z);
        }

        Assert.Contains(true, shown);
        Assert.Contains(false, shown);
        Assert.All(angles, angle => Assert.InRange(angle, -180, 179));
        // Indices start at 0, so 119 is the 120th frame, where a swing has ended. Neighbouring
        // ends must differ, which shows that a new angle was drawn.
        var everySwing = angles.Where((_, frame) => frame % 120 == 119).ToList();
        Assert.All(everySwing.Zip(everySwing.Skip(1)), swing => Assert.NotEqual(swing.First, swing.Second));
    }

    [Fact]
    public void The_stage_turns_red_after_15_s_of_play_and_blue_again_after_30_and_a_pause_does_not_count()
    {
        using var game = TestGame.Playing(new Chart().EndAt(40));
        var zone = new SceneObject("Action zone").Add(new MeshRenderer { Material = new() });
        var floor = new SceneObject("Floor light").Add(new MeshRenderer { Material = new() });
        var sparks = Enumerable.Range(0, 5).Select(_ => new SceneObject("Sparks").Add(new ParticleEmitter { Sprite = EffectArt.Spark }))
            .ToArray();
        new SceneObject("Stage colours").Add(new ColorEnviroment
        {
            colorBlue = Blue,
            colorRed = Red,
            player = Gameplay.instance.player,
            ActionZone = zone.Owner,
            floorLight = floor.Owner,
            rightPS = sparks[0],
            leftPS = sparks[1],
            SaberEdgesParticle = sparks[2],
            SaberTunel = sparks[3],
            climax = sparks[4],
        });
        // The colours count from when their component was added, so later times are taken from
        // here and not from the start of the song.
        var start = game.PlayTime;
        // A function, so that each check reads the colours afresh.
        var colours = () => (zone.Material!.Color, floor.Material!.Colors[Material.Emission], sparks[0].StartColor, sparks[4].StartColor);

        game.RunTo(start + 14.9);
        Assert.Equal((Blue, Blue, Blue, Blue.WithAlpha(0.2f)), colours());

        game.Press(Key.Escape);
        // Ten seconds of pause would carry the clock well past 15 s if they counted.
        game.Run(10);
        game.Click("Resume");
        game.WaitForPlay();
        Assert.Equal((Blue, Blue, Blue, Blue.WithAlpha(0.2f)), colours());

        // Just after the change the tunnel and climax sparks are already red, the latter at an
        // alpha of 0.2. The zone, floor and side sparks are checked 3 s later, which leaves them
        // time to blend.
        game.RunTo(start + 15.1);
        Assert.Equal((Red, Red.WithAlpha(0.2f)), (sparks[3].StartColor, sparks[4].StartColor));
        game.RunTo(start + 18.2);
        Assert.Equal((Red, Red, Red, Red.WithAlpha(0.2f)), colours());
        // The change back falls at 30 s, and the same 3 s are allowed for it.
        game.RunTo(start + 33.2);
        Assert.Equal((Blue, Blue, Blue, Blue.WithAlpha(0.2f)), colours());
    }

    /// <summary>
    /// The screens are 2.22, 1.78 and 1.5 times as high as they are wide. The distance does not
    /// simply grow with height: the middle shape puts the light farthest out. The sign stays that
    /// of the side where the light began.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 5, 29.214f)]
    [InlineData(1080, 1920, -5, -36.518f)]
    [InlineData(1080, 1620, -5, -28.853f)]
    public void A_floor_light_is_put_out_to_its_side_by_the_screens_shape(int width, int height, float x, float fittedX)
    {
        using var world = new TestWorld();
        Screen.Size = new Vector2(width, height);
        var light = world.Add(new LightBottomPositionByResolutionRatio()).Owner.At(x, -8, 3);

        world.Step();

        Assert.Equal(fittedX, light.Position.X, 0.001f);
        // Height and depth are left as they were.
        Assert.Equal((-8, 3), (light.Position.Y, light.Position.Z));
    }

    [Theory]
    [InlineData(PlatformKind.Ios, true)]
    [InlineData(PlatformKind.Android, false)]
    public void A_costly_prop_is_off_from_the_start_and_kept_off_on_a_weak_phone(PlatformKind platform, bool staysOn)
    {
        using var world = new TestWorld();
        Runtime.Platform = platform;
        // The hardware information has to be in place before the prop, whose behaviour depends on
        // the device.
        world.Add(new Brimtone.HardwareInfo()).SetReference();
        var prop = world.Add(new LowDeviceWillDisableThis()).Owner;

        world.Step();
        Assert.False(prop.IsActiveSelf);

        // Switching the prop on again by hand shows whether a later check turns it off.
        prop.SetActive(true);
        world.RunUntil(() => Clock.FrameCount == 99);
        Assert.True(prop.IsActiveSelf);
        // This step is frame 100, on which the prop goes off again on the weak phone; until frame
        // 99 it stays on for both.
        world.Step();
        Assert.Equal(staysOn, prop.IsActiveSelf);
    }

    private static AutoMoveAndRotate Auto(Vector3 move, Space space, float turn, bool realTime = false) => new()
    {
        moveUnitsPerSecond = new() { value = move, space = space },
        rotateDegreesPerSecond = new() { value = new(0, 0, turn) },
        ignoreTimescale = realTime,
    };
}
