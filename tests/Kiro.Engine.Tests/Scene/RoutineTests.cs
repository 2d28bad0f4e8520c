/*
 * Checks when a waiting routine goes on and what ends it for good. Frames last 0.1 seconds, and
 * the routines write frame numbers or names into calls, so the list shows both timing and
 * survival.
 */
namespace Kiro.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly TestWorld world = new() { FrameSeconds = 0.1 };
    private readonly List<string> calls = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_first_step_runs_at_once_and_each_wait_ends_in_the_frame_it_should()
    {
        Steps Script()
        {
            Wait[] waits =
            [
                Wait.Frame, Wait.EndOfFrame, Wait.Seconds(0), Wait.Seconds(0.3), Wait.RealSeconds(0.3),
                Wait.Until(() => Clock.FrameCount >= 20),
            ];
            calls.Add("start");
            foreach (var wait in waits)
            {
                yield return wait;
                calls.Add($"{Clock.FrameCount}");
            }
        }

        // At half speed a frame adds 0.05 seconds of game time, so the wait of 0.3 takes 6 frames,
        // from 2 to 8, while 0.3 real seconds take 3, from 8 to 11.
        Clock.TimeScale = 0.5f;
        var routine = world.Add(new Mask()).StartRoutine(Script());
        Assert.Equal(["start"], calls);

        world.Step(25);

        Assert.Equal(["start", "1", "1", "2", "8", "11", "20"], calls);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_routine_stops_for_good_with_its_object_but_not_with_its_component_or_a_neighbour()
    {
        world.ExpectsExceptions = true;
        Component Start(string name)
        {
            var component = new SceneObject(name).Child("child").Add(new Mask());
            component.After(0.1, () => calls.Add(name));
            return component;
        }

        // The exception must end this routine alone and leave the others running.
        world.Add(new Mask()).After(0.1, () => throw new InvalidOperationException("broken"));
        Start("disabled").Enabled = false;
        Start("removed").Remove();
        Start("destroyed").Owner.DestroyNow();
        var blinked = Start("deactivated");
        blinked.Owner.Parent!.SetActive(false);
        blinked.After(0.1, () => calls.Add("started while inactive"));
        // Switching the parent on again revives neither the routine that it stopped nor the one
        // started meanwhile.
        blinked.Owner.Parent.SetActive(true);

        world.Run(1);

        Assert.Equal(["disabled"], calls);
    }
}
