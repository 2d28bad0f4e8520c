/*
 * Checks the contacts and queries of box colliders. Tests move boxes between steps, and world.Step
 * finds the volumes they passed on the way, which each Sensor writes into the shared entries list.
 */
namespace Kiro.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> entries = [];

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(200)]
    public void Falling_boxes_enter_each_volume_once_and_in_order_however_long_the_frames(int frames)
    {
        Box("floor", 0, -7).Add(new Sensor(entries));
        Box("gate", 0, 0).Add(new Sensor(entries));
        // The fall of 40 is one move or 200 of 0.2. Measured between centres, low meets the gate
        // after 10 and high after 13, then low meets the floor after 17 and high after 20, so even
        // a single frame has to sort contacts along the way. The third box falls 3 to the side and
        // misses both.
        SceneObject[] falling = [Box("high", 0, 13), Box("low", 0, 10), Box("beside", 3, 10)];
        world.Step();

        for (var i = 0; i < frames; i++)
        {
            Array.ForEach(falling, box => box.Translate(new Vector3(0, -40f / frames, 0)));
            world.Step();
        }

        Assert.Equal(["low in gate", "high in gate", "low in floor", "high in floor"], entries);
    }

    [Fact]
    public void A_box_switched_off_by_one_contact_makes_no_other_and_is_not_swept_back_when_reused()
    {
        Box("floor", 0, -7).Add(new Sensor(entries));
        Box("gate", 0, 0).Add(new Sensor(entries, swallows: true));
        var box = Box("box", 0, 10);
        world.Step();
        // This one move crosses gate and floor, but the gate switches the box off first.
        box.At(0, -20);
        world.Step();

        // Sweeping from -20 back to 10 would cross both volumes again.
        box.At(0, 10).SetActive(true);
        world.Step();

        Assert.Equal(["box in gate"], entries);
    }

    [Fact]
    public void Queries_find_the_nearest_on_a_ray_and_all_that_touch_a_box()
    {
        Box("far", 9, 0);
        Box("near", 5, 0);
        Box("behind", -2, 0);
        Box("hidden", 3, 0).SetActive(false);
        var ray = new Ray(Vector3.Zero, Vector3.UnitX);
        List<BoxCollider> found = [];

        // The box reaches 4.6 each way, short of the centre of "near" at 5, so touching its edge
        // is enough.
        Physics.OverlapBox(Vector3.Zero, new Vector3(4.6f), found);

        Assert.Equal(["near", "behind"], found.Select(collider => collider.Owner.Name));
        Assert.Equal("near", Physics.Raycast(ray)?.Owner.Name);
        Assert.Null(Physics.Raycast(ray, maxDistance: 4));
    }

    private static SceneObject Box(string name, float x, float y) => new SceneObject(name).At(x, y).Add<BoxCollider>().Owner;

    private sealed class Sensor(List<string> entries, bool swallows = false) : Component, ITriggerListener
    {
        public void OnTriggerEnter(BoxCollider other)
        {
            entries.Add($"{other.Owner} in {Owner}");
            other.Owner.SetActive(!swallows);
        }
    }
}
