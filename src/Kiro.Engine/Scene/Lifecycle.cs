/*
 * Turns changes in a component's switches into create, enable, disable and destroy calls, and
 * keeps the ordered lists that the frame passes call. Refresh compares whether a component should
 * run with whether it does, and SetRunning settles flag and lists before the callback. During
 * Construct, adopted components wait in underConstruction until the outermost build ends.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kiro.Engine;

/// <summary>Gives components their lifecycle calls.</summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// Reflection runs about once per component type; a type that leaves a frame method alone stays
    /// out of that method's list.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, (bool Frame, bool LateFrame, bool Gui)> Overrides = new();

    private readonly ComponentList awaitingFirstFrame = new();
    private readonly ComponentList framed = new();
    private readonly ComponentList lateFramed = new();
    private readonly ComponentList withGui = new();
    private readonly List<Component> underConstruction = [];
    private int constructionDepth;
    private long nextSerial;

    public void Adopt(Component component)
    {
        // The serial breaks ties in the lists' binary search, so it must be set before Refresh can
        // enter the component in one.
        component.Serial = nextSerial++;
        if (constructionDepth > 0)
        {
            underConstruction.Add(component);
        }

        Refresh(component);
    }

    /// <summary>Holds back the waking of new components until a builder has wired them all.</summary>
    public T Construct<T>(Func<T> build)
    {
        constructionDepth++;
        try
        {
            return build();
        }
        finally
        {
            // Only the outermost build wakes components: a nested one takes the depth from 2 to 1
            // and leaves them listed. Being in a finally, this also happens when the builder
            // throws.
            if (--constructionDepth == 0)
            {
                // Waking runs callbacks that may start another build on the same list, so it is
                // copied and emptied first.
                Component[] built = [.. underConstruction];
                underConstruction.Clear();
                Array.ForEach(built, Refresh);
            }
        }
    }

    /// <summary>Makes the calls that bring a component in line with its own and its object's switches.</summary>
    public void Refresh(Component component)
    {
        if (!component.WasCreated)
        {
            if (constructionDepth > 0 && underConstruction.Contains(component))
            {
                return;
            }

            if (!component.IsLive || !component.Owner.IsActive)
            {
                return;
            }

            // Set before the call, so an OnCreate that changes Enabled and re-enters Refresh does
            // not get a second OnCreate.
            component.WasCreated = true;
            Log.Guard(component, static c => c.OnCreate());
        }

        // Worked out after OnCreate, which may itself have switched the component off.
        var shouldRun = component is { IsLive: true, Enabled: true, Owner.IsActive: true };
        if (shouldRun != component.IsRunning)
        {
            SetRunning(component, shouldRun);
        }
    }

    public void Destroy(Component component)
    {
        // With this false, Refresh finds that the component should not run and gives OnDisable if
        // it was running, ahead of OnDestroy.
        component.IsLive = false;
        Refresh(component);
        component.StopAllRoutines();
        if (component.WasCreated)
        {
            Log.Guard(component, static c => c.OnDestroy());
        }
    }

    public void RunFirstFrames()
    {
        // A first frame may wake more components, which are owed theirs before anything is drawn.
        int called;
        do
        {
            called = awaitingFirstFrame.Call(static c =>
            {
                // Marked and unlisted before the call, so switching the component off and on
                // inside OnFirstFrame does not earn it another.
                c.HadFirstFrame = true;
                c.Owner.World.Lifecycle.awaitingFirstFrame.Set(c, false);
                c.OnFirstFrame();
            });
        }
        while (called > 0);
    }

    public void RunFrames() => framed.Call(static c => c.OnFrame());

    public void RunLateFrames() => lateFramed.Call(static c => c.OnLateFrame());

    public void RunGui() => withGui.Call(static c =>
    {
        c.Owner.World.Gui.BeginComponent();
        c.OnGui();
    });

    private static bool Overridden(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);

    private void SetRunning(Component component, bool running)
    {
        component.IsRunning = running;
        var (frame, lateFrame, gui) = Overrides.GetOrAdd(
            component.GetType(),
            static type => (
                Overridden(type, nameof(Component.OnFrame)),
                Overridden(type, nameof(Component.OnLateFrame)),
                Overridden(type, nameof(Component.OnGui))));
        awaitingFirstFrame.Set(component, running && !component.HadFirstFrame);
        framed.Set(component, running && frame);
        lateFramed.Set(component, running && lateFrame);
        withGui.Set(component, running && gui);
        Log.Guard(component, running ? static c => c.OnEnable() : static c => c.OnDisable());
    }
}
