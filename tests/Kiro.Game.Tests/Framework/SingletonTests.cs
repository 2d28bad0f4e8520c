/*
 * Checks three singleton base classes and GlobalData: which copy stays, when the other goes, and
 * what the instance lookups return before waking, across scene loads and after destruction. xUnit
 * builds the class anew for each test, so each gets a fresh TestWorld, which Dispose ends. The
 * nested managers at the bottom have empty bodies, so the assertions exercise only what their
 * bases do.
 */
namespace Kiro.Game.Tests;

public sealed class SingletonTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_first_of_two_managers_stays_and_the_second_goes_at_the_end_of_the_frame()
    {
        Assert.Null(Manager.instance);
        Assert.Null(FrameworkManager.instance);
        Component[] first = [world.Add(new Manager()), world.Add(new FrameworkManager())];
        Component[] second = [world.Add(new Manager()), world.Add(new FrameworkManager())];
        // Both copies are still live here, because the removal waits for the end of the frame that
        // Step runs.
        Assert.All(second, copy => Assert.True(copy.IsLive));

        world.Step();

        Assert.All(second, copy => Assert.False(copy.Owner.IsLive));
        Assert.Equal(first, new Component?[] { Manager.Instance, FrameworkManager.instance });
    }

    [Fact]
    public void A_manager_that_is_asked_for_before_it_wakes_is_found_and_kept()
    {
        Manager? early = null;
        Scene.Load("first", () =>
        {
            world.Add(new Manager());
            // Read inside the load callback, straight after the add and before any Step, so the
            // lookup itself has to find the component.
            early = Manager.instance;
        });

        world.Step();

        Assert.True(early is { IsLive: true, Owner.SurvivesSceneLoads: true });
    }

    [Fact]
    public void A_root_manager_outlives_its_scene_and_removes_the_next_ones_copy_at_once_but_a_child_is_replaced()
    {
        void Build()
        {
            world.Add(new Manager());
            // Manager sits on a root object and FrameworkManager on a child, which is what makes
            // their fates differ at the second load.
            new SceneObject("parent").Child("child").Add<FrameworkManager>();
        }

        Scene.Load("first", Build);
        var (root, child) = (Manager.instance, FrameworkManager.instance);
        Manager[] afterLoad = [];
        // Counts the managers at the moment of loading. A copy that lingered until the end of the
        // frame would appear as a second entry.
        Scene.Loaded += (_, _) => afterLoad = [.. Scene.FindAll<Manager>()];

        Scene.Load("second", Build);
        world.Step();

        Assert.Equal([root], afterLoad);
        Assert.False(child.IsLive);
        Assert.True(FrameworkManager.instance.IsLive);
    }

    [Fact]
    public void A_self_creating_manager_is_made_once_unless_the_scene_has_one()
    {
        var made = SelfCreating.Instance;
        Assert.Same(made, SelfCreating.Instance);
        Assert.Equal(($"[{typeof(SelfCreating).FullName}]", true), (made.Owner.Name, made.Owner.SurvivesSceneLoads));

        // With the first one destroyed, a manager added by hand must be returned instead of a new
        // one being made.
        made.Owner.DestroyNow();
        Assert.Same(world.Add(new SelfCreating()), SelfCreating.Instance);
    }

    [Fact]
    public void Global_data_of_a_name_seen_before_is_destroyed_even_after_the_first_has_gone()
    {
        var first = new SceneObject("downloads").Add<GlobalData>().Owner;
        Assert.True(first.SurvivesSceneLoads);
        first.DestroyNow();

        // The name stays known after its first owner is destroyed, so this object is already dead
        // when Add returns.
        Assert.False(new SceneObject("downloads").Add<GlobalData>().Owner.IsLive);
        Assert.True(new SceneObject("other").Add<GlobalData>().Owner.IsLive);
    }

    private sealed class Manager : SingletonMono<Manager>;

    private sealed class FrameworkManager : NFramework.Internal.SingletonMono<FrameworkManager>;

    private sealed class SelfCreating : Kiro.Game.Singleton<SelfCreating>;
}
