namespace Kiro.Game;

/// <summary>A component that drives a factor from 0 to 1, or back, and disables itself when it gets there.</summary>
public abstract class FactorTween : Component
{
    /// <summary>Seconds.</summary>
    public float duration = 1;

    private float factor;
    private bool isReversed;

    public void PlayForward() => (isReversed, Enabled) = (false, true);

    public void PlayReverse() => (isReversed, Enabled) = (true, true);

    /// <summary>Shows the state at a factor, without moving the tween there.</summary>
    public void Sample(float at, bool isFinished) => OnUpdate(Math.Clamp(at, 0, 1), isFinished);

    /// <summary>Starts the object's <typeparamref name="T"/> from the beginning, adding one if it has none.</summary>
    protected static T Begin<T>(SceneObject go, float duration)
        where T : FactorTween, new()
    {
        var tween = go.GetOrAdd<T>();
        (tween.duration, tween.factor) = (duration, 0);
        tween.PlayForward();
        return tween;
    }

    protected abstract void OnUpdate(float factor, bool isFinished);

    protected override void OnFrame()
    {
        var step = duration > 0 ? Clock.Delta / duration : 1;
        factor = Math.Clamp(factor + (isReversed ? -step : step), 0, 1);
        var isFinished = factor == (isReversed ? 0 : 1);
        Sample(factor, isFinished);
        Enabled = !isFinished;
    }
}
