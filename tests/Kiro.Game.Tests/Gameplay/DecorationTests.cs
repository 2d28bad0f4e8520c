/*
 * Checks the scenery and picture helpers: fitting the camera to the screen, fog, the reflection
 * probe, passing props and the groups shown in turn. Each test builds its own world and sets up
 * only the cameras and objects it needs. The fog and reflection tests also draw a picture with
 * Capture, since stepping alone gives no pixels to look at.
 */
namespace Kiro.Game.Tests;

public class DecorationTests
{
    /// <summary>
    /// At a width of 1080, the shapes 9:16 and 9:20 are 1920 and 2400 high. 2160 lies halfway,
    /// giving size 20 and y 1; 1200 and 3000 fall outside and are held at the nearer end.
    /// </summary>
    [Theory]
    [InlineData(1200, 18, 0)]
    [InlineData(2160, 20, 1)]
    [InlineData(3000, 22, 2)]
    public void The_camera_is_fitted_between_two_screen_shapes(int height, float size, float y)
    {
        using var world = new TestWorld();
        Screen.Size = new Vector2(1080, height);
        var camera = world.Add(new Camera());
        world.Add(new NV_MultiScreenCamera
        {
            m_minRatio = new() { ratio = new Vector2(9, 16), cameraSize = 18 },
            m_maxRatio = new() { ratio = new Vector2(9, 20), cameraSize = 22, cameraPosition = new Vector3(0, 2, 0) },
            m_cameraTrsf = camera.Owner,
            m_camera = camera,
        });

        world.Step();

        Assert.Equal(size, camera.OrthographicSize, 0.001f);
        Assert.Equal(y, camera.Owner.Position.Y, 0.001f);
    }

    [Fact]
    public void Fog_veils_every_camera_but_the_one_that_refuses_it()
    {
        using var world = new TestWorld();
        world.Add(new Camera { Viewport = new Rect(0, 0, 0.5f, 1) }).Owner.Add<NoFogOnCamera>();
        world.Add(new Camera { Viewport = new Rect(0.5f, 0, 0.5f, 1), SortingOrder = 1 });
        (Fog.IsOn, Fog.Color) = (true, Color.White);

        using var picture = world.Capture(height: 64);

        // One pixel from each half: the left camera refuses the fog and stays black, the right one
        // is covered by white.
        Assert.Equal((0, 255), (picture.GetPixel(5, 32).Red, picture.GetPixel(30, 32).Red));
    }

    [Fact]
    public void The_reflection_is_taken_from_under_the_main_camera()
    {
        using var world = new TestWorld();
        // The probe is given no camera, so the main tag is what leads it to this one.
        world.Add(new Camera()).Owner.At(1, 5, -10).Tag = Camera.MainTag;
        var probe = world.Add(new ReflectionProbe(new RenderTexture(8, 8)));
        probe.Owner.Add<RealTimeReflect>();

        world.Step();
        world.Capture(height: 64).Dispose();

        // Mirrored in the plane y = 0: the height changes sign, while x and z are kept.
        Assert.Equal(new Vector3(1, -5, -10), probe.Owner.Position);
        Assert.True(probe.Picture.IsCreated);
    }

    [Fact]
    public void Props_that_pass_the_camera_are_used_again()
    {
        using var world = new TestWorld();
        var made = 0;
        var camera = new SceneObject("Camera").At(0, 0, -3).Add(new Camera());
        // The counter rises with each copy built, so it tells a reused prop from a new one.
        var template = new Template<FrameProp>("Frame", copy => copy.Add(new FrameProp { pos = new Vector3(++made) }));
        world.Add(new FrameEmit { propTemplate = template, gameCam = camera });

        world.Step((5 * 41) + 5);

        Assert.InRange(Assert.Single(Scene.FindAll<FrameProp>()).Owner.Position.Z, -2, -1);
        // Over all these steps only one copy was ever built, so the prop now in view is the first
        // one, used again.
        Assert.Equal(1, made);
    }

    [Fact]
    public void One_group_is_shown_at_a_time_and_never_twice_running()
    {
        using var world = new TestWorld();
        string[] tags = ["a", "b", "c", "d"];
        var props = Array.ConvertAll(tags, tag => new SceneObject(tag) { Tag = tag });
        var manager = world.Add(new ShowOffManager { OnScreenObjects = tags });
        world.Step();
        // Makes a first choice by hand, so that the loop has a group to compare with.
        manager.randomShow();

        // The choice is random, so one change proves little; a picker that allowed repeats among
        // four groups would rarely get through twenty.
        for (var change = 1; change <= 20; change++)
        {
            var before = manager.rd;
            // Each change writes one log line, and the line count is how the test notices it. Any
            // other logging in this world would upset the count.
            world.RunUntil(() => world.LogLines.Count() == change, limitSeconds: 2.1);

            Assert.NotEqual(before, manager.rd);
            // rd is an index into the tags, and props was built in the same order. The shown group
            // has full scale and no other may.
            Assert.Equal([props[manager.rd]], props.Where(prop => prop.LocalScale == Vector3.One));
        }
    }
}
