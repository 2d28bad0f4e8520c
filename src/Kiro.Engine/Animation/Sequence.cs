namespace Kiro.Engine;

/// <summary>Tweens played one after another, once. Set a tween's delay and loops before adding it.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> steps = [];

    public Sequence() => Start(0);

    /// <summary>Starts when everything added so far has ended.</summary>
    public Sequence Then(Tween tween) => Insert(Seconds, tween);

    /// <summary>Starts together with the tween added last.</summary>
    public Sequence With(Tween tween) => Insert(steps.Count == 0 ? 0 : steps[^1].Start, tween);

    public Sequence ThenWait(float seconds) => Then(Over(seconds, static _ => { }));

    public Sequence ThenCall(Action action) => Then(After(0, action));

    private protected override void Show(double time, bool finished)
    {
        foreach (var (start, tween) in steps)
        {
            if (IsPlaying && (finished || time >= start))
            {
                tween.Seek(finished ? tween.Length : time - start);
            }
        }
    }

    private Sequence Insert(double start, Tween tween)
    {
        World.Current.Tweens.Remove(tween);
        steps.Add((start, tween));
        Seconds = Math.Max(Seconds, start + tween.Length);
        return this;
    }
}
