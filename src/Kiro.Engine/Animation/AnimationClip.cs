namespace Kiro.Engine;

/// <summary>A named movement. <paramref name="pose"/> sets the animated object up for a time in seconds.</summary>
public sealed class AnimationClip(string name, float length, Action<SceneObject, float> pose)
{
    public string Name => name;

    public float Length => length;

    public bool Loops { get; init; }

    /// <summary>The state that an animator goes to afterwards; without one it holds the last pose.</summary>
    public string? Next { get; init; }

    /// <summary>Called when a clip that does not loop reaches its end.</summary>
    public Action? Ended { get; init; }

    /// <summary>Moves <paramref name="time"/> on, poses the object, and says whether the clip is over.</summary>
    internal bool Advance(SceneObject target, ref float time, float seconds)
    {
        time = Loops ? (time + seconds) % length : Math.Min(time + seconds, length);
        pose(target, time);
        return !Loops && time >= length;
    }
}
