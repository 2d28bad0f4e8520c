namespace Kiro.Game;

// These run on real time, so they keep their pace in slow motion.
public sealed partial class MyUtils
{
    /// <summary>With <paramref name="pingpong"/> the scale then runs back, and stops within a frame of where it began.</summary>
    public static void TweenScale(SceneObject target, float duration, float from, float to, bool pingpong = false)
    {
        Instance.StartRoutine(Run());

        Steps Run()
        {
            yield return Wait.For(Instance.StartRoutine(Ramp(from, to, duration, SetScale)));
            SetScale(to);
            if (pingpong)
            {
                Instance.StartRoutine(Ramp(to, from, duration, SetScale));
            }
        }

        void SetScale(float scale) => target.LocalScale = new Vector3(scale);
    }

    public static void SlowMotion(float timescale, float duration) => SmoothSlowMotion(0, timescale, duration, 0);

    /// <summary>
    /// Holds the time scale at <paramref name="ts"/> for <paramref name="d2"/>, then eases it to 1 over <paramref name="d3"/>.
    /// </summary>
    /// <param name="d1">Not used: the slow motion begins at once.</param>
    public static void SmoothSlowMotion(float d1, float ts, float d2, float d3)
    {
        Instance.StartRoutine(Run());

        Steps Run()
        {
            Clock.TimeScale = ts;
            yield return Wait.RealSeconds(d2);
            for (var ramp = Ramp(ts, 1, d3, scale => Clock.TimeScale = scale); ramp.MoveNext();)
            {
                yield return ramp.Current;
            }

            Clock.TimeScale = 1;
        }
    }

    /// <summary>Counts a label from one number to another.</summary>
    public Steps TweenValueForTextUI(Label text, int from, int to, float duration)
    {
        var start = Clock.RealTime;
        int value;
        do
        {
            yield return Wait.EndOfFrame;
            value = (int)double.Lerp(from, to, Progress(start, duration));
            text.Text = convertNumberToStringWithCommas(value);
        }
        while (value != to);
    }

    private static double Progress(double start, float duration) =>
        duration > 0 ? Math.Min(1, (Clock.RealTime - start) / duration) : 1;

    /// <summary>Applies a value each frame until the time is up. It never applies <paramref name="to"/> itself.</summary>
    private static Steps Ramp(float from, float to, float duration, Action<float> apply)
    {
        var start = Clock.RealTime;
        while (Progress(start, duration) is < 1 and var progress)
        {
            apply(float.Lerp(from, to, (float)progress));
            yield return Wait.Frame;
        }
    }
}
