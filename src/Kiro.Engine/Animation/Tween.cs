namespace Kiro.Engine;

/// <summary>
/// A change over time. It plays from the moment it is made, reads its start value when its delay is over, and ends
/// silently if its target is destroyed. The default ease is <see cref="Ease.OutQuad"/>.
/// </summary>
public class Tween
{
    public const int Forever = -1;

    private readonly Action<float>? apply;
    private Action? completed;
    private SceneObject? target;
    private Ease ease = Ease.OutQuad;
    private double delay;
    private double elapsed;
    private int loops = 1;
    private bool backAndForth;
    private bool inRealTime;
    private bool hasBegun;

    private protected Tween(Action<float>? apply = null) => this.apply = apply;

    /// <summary>Neither complete nor killed.</summary>
    public bool IsPlaying { get; private set; }

    internal int StartFrame { get; private set; }

    /// <summary>From its start to its completion, the delay included.</summary>
    internal double Length => loops == Forever ? double.PositiveInfinity : delay + (Seconds * loops);

    private protected double Seconds { get; set; }

    /// <summary>Hands the eased progress, from 0 to 1, to <paramref name="apply"/> every frame.</summary>
    public static Tween Over(float seconds, Action<float> apply) => new Tween(apply).Start(seconds);

    public static Tween Between(float from, float to, float seconds, Action<float> set) => To(() => from, set, to, seconds);

    public static Tween To(Func<float> get, Action<float> set, float to, float seconds) => To(get, set, to, seconds, float.Lerp);

    public static Tween To<T>(Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> blend) =>
        new ValueTween<T>(get, set, blend).To(to, seconds);

    /// <summary>A delayed call.</summary>
    public static Tween After(float seconds, Action action) => Over(seconds, static _ => { }).OnComplete(action);

    public Tween Eased(Ease with)
    {
        ease = with;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>
    /// Plays <paramref name="times"/> times, or <see cref="Forever"/>; back and forth, every second one runs backwards.
    /// </summary>
    public Tween Looped(int times, bool backAndForth = false)
    {
        loops = times;
        this.backAndForth = backAndForth;
        return this;
    }

    /// <summary>Ignores the time scale.</summary>
    public Tween InRealTime()
    {
        inRealTime = true;
        return this;
    }

    /// <summary>Ties the tween's life to an object's.</summary>
    public Tween On(SceneObject owner)
    {
        target = owner;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops it where it stands; no completion runs.</summary>
    public void Kill() => IsPlaying = false;

    /// <summary>Jumps to the end and runs the completion. A tween that loops forever has no end, and plays on.</summary>
    public void Complete() => Seek(loops == Forever ? elapsed : Length);

    internal void Advance(World world)
    {
        var onCard = world.Card is not null && target is not null && world.Runs(target);
        elapsed += onCard || (inRealTime && !world.IsHeld) ? world.Clock.RealDelta : world.Clock.Delta;
        Seek(elapsed);
    }

    internal void Seek(double time)
    {
        if (target is { IsLive: false })
        {
            Kill();
        }

        var finished = time >= Length - Wait.Tolerance;
        if (!IsPlaying || (time < delay && !finished))
        {
            return;
        }

        Show(time - delay, finished);
        if (finished && IsPlaying)
        {
            IsPlaying = false;
            completed?.Invoke();
        }
    }

    private protected virtual void Show(double time, bool finished)
    {
        var passes = finished || Seconds <= 0 ? loops : time / Seconds;
        var pass = finished ? loops - 1 : (int)passes;
        var progress = (float)(passes - pass);
        if (!hasBegun)
        {
            hasBegun = true;
            Begin();
        }

        Apply(ease.Apply(backAndForth && pass % 2 == 1 ? 1 - progress : progress));
    }

    private protected Tween Start(float seconds)
    {
        (Seconds, elapsed, hasBegun, IsPlaying, StartFrame) = (seconds, 0, false, true, Clock.FrameCount);
        World.Current.Tweens.Add(this);
        return this;
    }

    /// <summary>Called once the delay is over.</summary>
    private protected virtual void Begin()
    {
    }

    private protected virtual void Apply(float progress) => apply?.Invoke(progress);
}
