/*
 * Runs a sequence of steps one yield at a time, pausing after each for as long as its Wait asks.
 * Step ignores the wait and StepIfDue honours it; both go through Advance, which ends the routine
 * when the steps run out or throw.
 */
namespace Kiro.Engine;

/// <summary>A stepped routine that a component has started.</summary>
public sealed class Routine
{
    private readonly Steps steps;
    private Wait wait;
    private double deadline;
    private int yieldedOnFrame;

    internal Routine(Component starter, Steps steps)
    {
        Starter = starter;
        this.steps = steps;
        IsRunning = starter is { IsLive: true, Owner.IsActive: true };
    }

    public bool IsRunning { get; private set; }

    internal Component Starter { get; }

    private FrameClock Clock => Starter.Owner.World.Clock;

    public void Stop() => IsRunning = false;

    internal void Step() => Advance(isDue: static _ => true);

    internal void StepIfDue(bool atEndOfFrame)
    {
        // An ordinary wait yielded on frame 10 is first checked on frame 11, while an end-of-frame
        // wait can finish on frame 10 itself.
        if (wait.IsEndOfFrame == atEndOfFrame && (atEndOfFrame || yieldedOnFrame != Clock.FrameCount))
        {
            Advance(isDue: static self => self.wait.IsOver(self.Clock, self.deadline));
        }
    }

    private void Advance(Func<Routine, bool> isDue)
    {
        try
        {
            // Within the try, so that a wait check that throws also stops the routine.
            if (!IsRunning || !isDue(this))
            {
                return;
            }

            if (!steps.MoveNext())
            {
                Stop();
                return;
            }

            wait = steps.Current;
            deadline = wait.Deadline(Clock);
            yieldedOnFrame = Clock.FrameCount;
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }
}
