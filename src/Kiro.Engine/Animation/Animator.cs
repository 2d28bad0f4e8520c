namespace Kiro.Engine;

/// <summary>
/// Plays one of its states at a time. The first state is the default, and it starts over whenever it is enabled.
/// </summary>
public sealed class Animator(params AnimationClip[] states) : Component
{
    private readonly Dictionary<string, string> triggers = [];
    private readonly Dictionary<(string Name, int Value), string> integerRules = [];
    private AnimationClip? current = states.FirstOrDefault();
    private float time;
    private bool isOver;

    public float Speed { get; set; } = 1;

    public string? CurrentState => current?.Name;

    /// <summary>Seconds into the current state.</summary>
    public float StateTime => time;

    protected internal override int Order => FrameOrder.Animation;

    /// <summary>Makes a trigger lead to a state. A trigger without a rule leads to the state of its own name.</summary>
    public Animator When(string trigger, string state)
    {
        triggers[trigger] = state;
        return this;
    }

    /// <summary>Makes a value of a named integer lead to a state.</summary>
    public Animator When(string integer, int value, string state)
    {
        integerRules[(integer, value)] = state;
        return this;
    }

    public void SetTrigger(string trigger) => Play(triggers.GetValueOrDefault(trigger, trigger));

    public void SetInteger(string integer, int value)
    {
        if (integerRules.TryGetValue((integer, value), out var state))
        {
            Play(state);
        }
    }

    /// <summary>Plays a state from its start, even if it is playing.</summary>
    public void Play(string state)
    {
        foreach (var clip in states)
        {
            if (clip.Name == state)
            {
                (current, time, isOver) = (clip, 0, false);
                return;
            }
        }

        Log.Warning($"The animator of {Owner} has no state {state}.");
    }

    /// <summary>Goes back to the start of the default state.</summary>
    public void Rebind() => (current, time, isOver) = (states.FirstOrDefault(), 0, false);

    protected internal override void OnDisable() => Rebind();

    protected internal override void OnLateFrame()
    {
        if (current is not { } clip || isOver)
        {
            return;
        }

        isOver = clip.Advance(Owner, ref time, Speed * Owner.World.DeltaFor(Owner));
        if (isOver)
        {
            if (clip.Next is not null)
            {
                Play(clip.Next);
            }

            clip.Ended?.Invoke();
        }
    }
}
