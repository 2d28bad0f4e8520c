/*
 * Feeds raw pointer input into a test world and checks the finger events that come out. The
 * constructor adds an InputManager and subscribes handlers that write each event as a short line
 * into the shared events list. A test then queues pointer calls, steps the world so that they are
 * handled, and compares the list, order included.
 */
namespace Kiro.Game.Tests;

public sealed class FingerEventTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> events = [];

    public FingerEventTests()
    {
        var input = world.Add(new InputManager());
        input.OnFingerDown += (id, _) => events.Add($"{id} down");
        input.OnFingerUp += (id, _) => events.Add($"{id} up");
        input.OnFingerTap += (id, _) => events.Add($"{id} tap");
        input.OnFingerDragBegin += (id, _, start) => events.Add($"{id} begin from {start.X}");
        input.OnFingerDragMove += (id, _, movement) => events.Add($"{id} move by {movement.X}");
        input.OnFingerDragStand += id => events.Add($"{id} stand");
        input.OnFingerDragEnd += (id, position) => events.Add($"{id} end at {position.X}");
    }

    private InputFeed Feed => world.World.Input;

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_drag_begins_moves_stands_and_ends()
    {
        Feed.PointerDown(7, new Vector2(10));
        Feed.PointerMove(7, new Vector2(20));
        Feed.PointerMove(7, new Vector2(25));
        world.Step(2);
        Feed.PointerUp(7, new Vector2(25));
        world.Step(2);

        // Pointer 7 is reported as finger 0. The first move starts the drag, told from the press
        // at 10, and the second gives 25 - 20 = 5.
        Assert.Equal(["0 down", "0 begin from 10", "0 move by 5", "0 stand", "0 end at 25", "0 up"], events);
    }

    [Fact]
    public void Taps_stay_taps_when_fingers_overlap_or_come_and_go_within_a_frame()
    {
        Feed.PointerDown(7, new Vector2(10));
        world.Step();
        // Pointer 8 lands while finger 0 is still held, so it becomes finger 1.
        Feed.PointerDown(8, new Vector2(50));
        Feed.PointerUp(7, new Vector2(10));
        Feed.PointerUp(8, new Vector2(50));
        world.Step();

        Assert.Equal(["0 down", "1 down", "0 tap", "0 up", "1 tap", "1 up"], events);
    }
}
