namespace Kiro.Engine;

/// <summary>
/// A tween of one value from wherever it stands. Keep one to send that value off again and again without allocating.
/// </summary>
public sealed class ValueTween<T>(Func<T> get, Action<T> set, Func<T, T, float, T> blend) : Tween
{
    private T from = default!;
    private T to = default!;

    /// <summary>Starts afresh, in place of any move that is under way.</summary>
    public ValueTween<T> To(T target, float seconds)
    {
        to = target;
        Start(seconds);
        return this;
    }

    private protected override void Begin() => from = get();

    private protected override void Apply(float progress) => set(progress == 1 ? to : blend(from, to, progress));
}
