namespace Kiro.Engine;

/// <summary>
/// Behaviour attached to a scene object. The engine calls, in this order: <see cref="OnCreate"/> when the object is first
/// active, <see cref="OnEnable"/>, <see cref="OnFirstFrame"/>, then <see cref="OnFrame"/> and <see cref="OnLateFrame"/>
/// for as long as it runs, <see cref="OnDisable"/> and <see cref="OnDestroy"/>.
/// </summary>
public abstract class Component
{
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsLive { get; internal set; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (IsLive)
            {
                Owner.World.Lifecycle.Refresh(this);
            }
        }
    } = true;

    /// <summary>Enabled, on an active object, and woken.</summary>
    public bool IsRunning { get; internal set; }

    /// <summary>Lower orders get their frame calls first; equal ones go in order of creation.</summary>
    protected internal virtual int Order => 0;

    internal long Serial { get; set; }

    internal bool WasCreated { get; set; }

    internal bool HadFirstFrame { get; set; }

    /// <summary>
    /// Runs the first step at once and the rest as their waits end. The routine stops for good when the object is
    /// deactivated or destroyed, and does not start on an inactive one.
    /// </summary>
    public Routine StartRoutine(Steps steps) => Owner.World.Routines.Start(this, steps);

    /// <summary>A routine that waits some game seconds and then acts.</summary>
    public Routine After(double seconds, Action action) => After(Wait.Seconds(seconds), action);

    /// <summary>A routine that waits and then acts.</summary>
    public Routine After(Wait wait, Action action)
    {
        return StartRoutine(WaitThenAct());

        Steps WaitThenAct()
        {
            yield return wait;
            action();
        }
    }

    public void StopAllRoutines() => Owner.World.Routines.StopAll(this);

    /// <summary>Takes the component off its object at once.</summary>
    public void Remove() => Owner.Remove(this);

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnFirstFrame()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnLateFrame()
    {
    }

    /// <summary>Called once a frame, after the late frame calls: the one place where the <see cref="Gui"/> may be used.</summary>
    protected internal virtual void OnGui()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The game went to the background (true) or came back (false).</summary>
    protected internal virtual void OnAppPause(bool paused)
    {
    }

    /// <summary>
    /// The player left the window (false): it was minimised or hidden, or another window took the keyboard. Or the player
    /// is back (true). A minimised window that loses the keyboard as well gives one notice.
    /// </summary>
    protected internal virtual void OnAppFocus(bool focused)
    {
    }

    protected internal virtual void OnAppQuit()
    {
    }
}
