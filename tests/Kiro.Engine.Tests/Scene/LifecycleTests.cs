/*
 * Checks which engine calls components get, when and in what order, and how scene loads,
 * destruction, pools and positions behave. Spies write their calls into one list. A test changes
 * the scene, steps the world and gives AssertCalls the expected calls as one text. AssertCalls
 * then empties the list, so the next check covers just what came after.
 */
namespace Kiro.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> calls = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_scene_wakes_once_it_is_built_and_frames_go_by_declared_order()
    {
        Scene.Load("first", () =>
        {
            world.Add(new Spy("a", calls));
            world.Add(new Spy("b", calls, order: -1));
            calls.Add("built");
        });
        // Nothing wakes until the builder has returned. Create and enable follow the order of
        // adding, while resume and the frame calls follow Order, so b with -1 goes first.
        AssertCalls("built, a create, a enable, b create, b enable, b resume, a resume");

        world.Step(2);
        AssertCalls("b first, a first, b frame, a frame, b late, a late, b frame, a frame, b late, a late");

        world.World.Quit();
        // A step after quitting must bring no more frame calls.
        world.Step();
        AssertCalls("b pause, a pause, b quit, a quit");
    }

    [Fact]
    public void A_component_follows_its_own_switch_and_those_of_the_objects_above_it()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var spy = parent.Child("child").Add(new Spy("a", calls) { Enabled = false });
        world.Step();
        AssertCalls("");
        Assert.Null(Scene.Find<Spy>());

        parent.SetActive(true);
        // The parent's switch alone is enough for create, but enable also waits for the
        // component's own.
        AssertCalls("a create");

        spy.Enabled = true;
        world.Step();
        parent.SetActive(false);
        world.Step();
        // Leaving the inactive parent switches the child on again, without a second create or
        // first.
        spy.Owner.SetParent(null);
        world.Step();
        AssertCalls("a enable, a first, a frame, a late, a disable, a enable, a frame, a late");
    }

    [Theory]
    [InlineData(false, "a frame, b frame, a late, b late, b disable, b destroy")]
    [InlineData(true, "a frame, b disable, b destroy, a late")]
    public void Destruction_comes_at_the_end_of_the_frame_unless_it_is_immediate(bool immediate, string expected)
    {
        var killer = world.Add(new Spy("a", calls));
        var parent = new SceneObject("parent");
        var victim = parent.Child("child").Add(new Spy("b", calls));
        world.Step();
        calls.Clear();

        // Then runs after a's frame call, before b has had its own. An immediate end therefore
        // costs b that frame, while a normal one leaves it both frame and late. It runs again
        // after a's late call, so destroying twice has to be harmless.
        killer.Then = _ => (immediate ? parent.DestroyNow : (Action)parent.Destroy)();
        world.Step();

        AssertCalls(expected);
        Assert.False(victim.IsLive || victim.Owner.IsLive);
    }

    [Fact]
    public void An_exception_ends_only_the_callback_that_threw_it()
    {
        world.ExpectsExceptions = true;
        Scene.Loaded += (_, _) => throw new InvalidOperationException("broken");
        Scene.Loaded += (name, _) => calls.Add(name);
        Scene.Load("loaded", () => { });
        world.Add(new Spy("a", calls) { Then = _ => throw new InvalidOperationException("broken") });
        world.Add(new Spy("b", calls));

        world.Step();

        AssertCalls("loaded, a create, a enable, b create, b enable, a first, b first, a frame, b frame, a late, b late");
        // One comes from the Loaded listener and five from a, which throws after create, enable,
        // first, frame and late.
        Assert.Equal(6, world.LogEntries.Count(entry => entry.Level == LogLevel.Exception));
    }

    [Fact]
    public void A_later_scene_replaces_all_but_the_survivors_at_the_next_frame()
    {
        Scene.Load("first", () =>
        {
            new SceneObject("kept") { SurvivesSceneLoads = true }.Child("child").Tag = "wanted";
            new SceneObject("gone").Tag = "wanted";
        });
        Scene.Loaded += (name, _) => calls.Add(name);

        Scene.Load("second", () => world.Add(new Spy("a", calls)));
        // The second load waits for the next frame, so the old scene is still whole here.
        Assert.NotNull(Scene.FindByName("gone"));
        world.Step();

        AssertCalls("a create, a enable, second, a first, a frame, a late");
        // The child has no flag of its own and survives through its parent.
        Assert.Equal("kept/child", Assert.Single(Scene.FindByTag("wanted")).ToString());
    }

    [Fact]
    public void A_pool_hands_out_idle_copies_before_it_builds_more_and_starts_anew_with_the_scene()
    {
        var built = 0;
        var template = new Template("spark", _ => built++);
        Scene.Load("first", () => Pool.Of(template).Reserve(2));

        var (first, second) = (Pool.Of(template).Take(Vector3.Zero), Pool.Of(template).Take(Vector3.Zero));
        // Switching a copy off is what gives it back to the pool.
        first.SetActive(false);
        Assert.Same(first, Pool.Of(template).Take(Vector3.One));
        Assert.Equal((2, Vector3.One, true), (built, first.Position, first.IsActive));
        // Both reserved copies are in use again, so this one has to be built.
        Assert.DoesNotContain(Pool.Of(template).Take(Vector3.Zero), new[] { first, second });

        Scene.Load("second", () => { });
        world.Step();
        // The old copies went with their scene, so the pool must not hand those out.
        Assert.True(Pool.Of(template).Take(Vector3.Zero).IsActive);
    }

    [Fact]
    public void A_position_follows_every_change_above_it()
    {
        var root = new SceneObject("root").At(10, 0);
        var leaf = root.Child("middle").Child("leaf").At(1, 0);
        Assert.Equal(new Vector3(11, 0, 0), leaf.Position);

        (root.LocalScale, root.LocalAngles) = (new Vector3(2), new Vector3(0, 0, 90));
        // The leaf's offset (1, 0) is doubled to (2, 0), turned by 90 degrees to (0, 2) and added
        // to the root's (10, 0).
        Assert.Equal(0, Vector3.Distance(new Vector3(10, 2, 0), leaf.Position), 1e-4);

        leaf.Parent!.SetParent(new SceneObject("other").At(0, 5));
        // A new parent keeps the local position, not the one on screen: (0, 5) + (1, 0), with no
        // scale or turn left.
        Assert.Equal(new Vector3(1, 5, 0), leaf.Position);
    }

    private void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(", ", calls));
        calls.Clear();
    }
}
