namespace Kiro.Game;

public static class AnonymousRoutine
{
    /// <summary>Waits <paramref name="time"/> seconds of game time, then acts once.</summary>
    public static Steps WaitAndDo(float time, Action action)
    {
        yield return Wait.Seconds(time);
        action();
    }
}
