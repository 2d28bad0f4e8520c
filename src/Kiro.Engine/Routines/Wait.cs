namespace Kiro.Engine;

/// <summary>What a routine yields. Apart from <see cref="EndOfFrame"/>, every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    // Frame times that add up to a wait exactly may fall short of it by a rounding error.
    internal const double Tolerance = 1e-5;

    private readonly Kind kind;
    private readonly double seconds;
    private readonly Func<bool>? condition;

    private Wait(Kind kind, double seconds = 0, Func<bool>? condition = null) =>
        (this.kind, this.seconds, this.condition) = (kind, seconds, condition);

    private enum Kind
    {
        Frame,
        EndOfFrame,
        GameTime,
        RealTime,
        Condition,
    }

    public static Wait Frame => default;

    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    internal bool IsEndOfFrame => kind == Kind.EndOfFrame;

    public static Wait Seconds(double seconds) => new(Kind.GameTime, seconds);

    public static Wait RealSeconds(double seconds) => new(Kind.RealTime, seconds);

    /// <summary>The condition is tested once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Condition, condition: condition);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Task task) => Until(() => task.IsCompleted);

    internal double Deadline(FrameClock clock) => (kind == Kind.RealTime ? clock.RealTime : clock.Time) + seconds - Tolerance;

    internal bool IsOver(FrameClock clock, double deadline) => kind switch
    {
        Kind.GameTime => clock.Time >= deadline,
        Kind.RealTime => clock.RealTime >= deadline,
        Kind.Condition => condition!(),
        _ => true,
    };
}
