namespace Kiro.Engine;

/// <summary>Plays clips by name, one at a time, and otherwise leaves its object alone.</summary>
public sealed class ClipPlayer(params AnimationClip[] initialClips) : Component
{
    private readonly Dictionary<string, AnimationClip> clips = initialClips.ToDictionary(clip => clip.Name);
    private AnimationClip? playing;
    private float time;

    /// <summary>What <see cref="Play()"/> plays; at first, the first clip.</summary>
    public AnimationClip? Clip { get; set; } = initialClips.FirstOrDefault();

    public bool PlaysWhenEnabled { get; init; }

    protected internal override int Order => FrameOrder.Animation;

    public void AddClip(AnimationClip clip, string name) => clips[name] = clip;

    public void Play() => Start(Clip);

    public void Play(string name) => Start(clips.GetValueOrDefault(name));

    public bool IsPlaying(string name) => playing is not null && playing == clips.GetValueOrDefault(name);

    public void Stop() => playing = null;

    public void Stop(string name) => playing = IsPlaying(name) ? null : playing;

    protected internal override void OnEnable()
    {
        if (PlaysWhenEnabled)
        {
            Play();
        }
    }

    /// <summary>
    /// An interrupted clip is left at its last pose, so that its object does not come back half-way through it.
    /// </summary>
    protected internal override void OnDisable()
    {
        playing?.Advance(Owner, ref time, playing.Length);
        Stop();
    }

    protected internal override void OnLateFrame()
    {
        if (playing is { } clip && clip.Advance(Owner, ref time, Owner.World.DeltaFor(Owner)))
        {
            Stop();
            clip.Ended?.Invoke();
        }
    }

    private void Start(AnimationClip? clip)
    {
        (playing, time) = (clip, 0);
        clip?.Advance(Owner, ref time, 0);
    }
}
