namespace Kiro.Engine.Tests;

/// <summary>Writes down each call that the engine makes, as "name call".</summary>
internal sealed class Spy(string name, List<string> calls, int order = 0) : Component
{
    /// <summary>Runs after each call has been written down, and is given its name.</summary>
    public Action<string>? Then { get; set; }

    protected override int Order => order;

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnAppPause(bool paused) => Note(paused ? "pause" : "resume");

    protected override void OnAppFocus(bool focused) => Note(focused ? "focus" : "leave");

    protected override void OnAppQuit() => Note("quit");

    private void Note(string call)
    {
        calls.Add($"{name} {call}");
        Then?.Invoke(call);
    }
}
