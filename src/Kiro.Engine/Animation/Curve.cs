namespace Kiro.Engine;

/// <summary>A value over time, given by keys in time order and eased from each to the next.</summary>
public sealed class Curve(Ease ease, params (float Time, float Value)[] keys)
{
    /// <summary>Straight lines between the keys.</summary>
    public Curve(params (float Time, float Value)[] keys)
        : this(Ease.Linear, keys)
    {
    }

    public IReadOnlyList<(float Time, float Value)> Keys => keys;

    /// <summary>From the first key's time to the last one's.</summary>
    public float Duration => keys.Length == 0 ? 0 : keys[^1].Time - keys[0].Time;

    /// <summary>Outside the keys, the nearest key's value holds.</summary>
    public float Evaluate(float time)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
            {
                return float.Lerp(from.Value, to.Value, ease.Apply((time - from.Time) / (to.Time - from.Time)));
            }
        }

        return keys.Length == 0 ? 0 : keys[^1].Value;
    }
}
