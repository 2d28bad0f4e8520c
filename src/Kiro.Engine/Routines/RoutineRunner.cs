/*
 * Keeps a world's routines in one list, which both frame passes walk from the front. Starting
 * appends and takes the first step at once; stopping leaves the entry in place. Entries that no
 * longer run are dropped in RunEndOfFrame, after its pass.
 */
namespace Kiro.Engine;

/// <summary>Resumes one world's routines, in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component starter, Steps steps)
    {
        var routine = new Routine(starter, steps);
        // Listed before its first step, so a StopAll made during that step finds it too.
        routines.Add(routine);
        routine.Step();
        return routine;
    }

    public void StopAll(Component starter) => StopWhere(starter, static (routine, match) => routine.Starter == match);

    public void StopAll(SceneObject owner) => StopWhere(owner, static (routine, match) => routine.Starter.Owner == match);

    public void RunFrame() => Resume(atEndOfFrame: false);

    public void RunEndOfFrame()
    {
        Resume(atEndOfFrame: true);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Resume(bool atEndOfFrame)
    {
        // A step may start routines. They land beyond the count taken here, so this pass does not
        // step them a second time.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            var owner = routines[i].Starter.Owner;
            if (owner.World.Runs(owner))
            {
                routines[i].StepIfDue(atEndOfFrame);
            }
        }
    }

    private void StopWhere<T>(T match, Func<Routine, T, bool> matches)
    {
        foreach (var routine in routines)
        {
            if (matches(routine, match))
            {
                routine.Stop();
            }
        }
    }
}
