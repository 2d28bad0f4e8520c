/*
 * Holds a world's root objects and carries out scene loads, delayed destruction and notices to
 * components. Load builds the first scene on the spot; later requests wait for LoadPendingScene.
 * Doomed objects likewise queue until DestroyDoomed.
 */
namespace Kiro.Engine;

/// <summary>The tree of one world's objects, and what happens to all of it at once.</summary>
internal sealed class SceneGraph
{
    private readonly Queue<SceneObject> doomed = new();
    private (string Name, Action Build)? pendingScene;

    public event Action<string, SceneLoadMode>? Loaded;

    public List<SceneObject> Roots { get; } = [];

    public string? SceneName { get; private set; }

    public IEnumerable<SceneObject> ActiveObjects => Roots.SelectMany(root => root.Subtree()).Where(node => node.IsActive);

    public void Load(string name, Action build)
    {
        // One slot only: asking for A and then B before the load happens builds just B.
        pendingScene = (name, build);
        if (SceneName is null)
        {
            LoadPendingScene();
            NotifyPause(false);
        }
    }

    public void LoadPendingScene()
    {
        if (pendingScene is not var (name, build))
        {
            return;
        }

        pendingScene = null;
        if (SceneName is not null)
        {
            // FindAll gives a separate list, needed because DestroyNow takes each root out of
            // Roots.
            Roots.FindAll(static root => !root.SurvivesSceneLoads).ForEach(static root => root.DestroyNow());
        }

        // Named before building, so a Load made by the first scene's builder waits its turn
        // instead of nesting.
        SceneName = name;
        Scene.Build(build);
        AnnounceLoad();
    }

    public void Doom(SceneObject sceneObject) => doomed.Enqueue(sceneObject);

    public void DestroyDoomed()
    {
        // Objects doomed by callbacks during this loop go in the same pass; one queued twice is
        // ignored the second time.
        while (doomed.TryDequeue(out var next))
        {
            next.DestroyNow();
        }
    }

    public void DestroyAll() => Array.ForEach(Roots.ToArray(), root => root.DestroyNow());

    public void NotifyPause(bool paused) => Notify(component => component.OnAppPause(paused));

    public void NotifyFocus(bool focused) => Notify(component => component.OnAppFocus(focused));

    public void NotifyQuit() => Notify(component => component.OnAppQuit());

    private void AnnounceLoad() => Log.GuardEach(Loaded, listener => listener(SceneName!, SceneLoadMode.Single));

    private void Notify(Action<Component> notice)
    {
        var listeners = ActiveObjects.SelectMany(node => node.Components).OrderBy(c => (c.Order, c.Serial)).ToArray();
        // The filter is evaluated lazily, so a component stopped by an earlier notice is skipped.
        foreach (var component in listeners.Where(component => component.IsRunning))
        {
            Log.Guard(component, notice);
        }
    }
}
