namespace Kiro.Game;

/// <summary>
/// What the two <c>SingletonMono</c> families share: a manager that is placed in the scene, found on first use and never created.
/// </summary>
public abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>
{
    private static readonly WorldLocal<T?> Registered = new();

    /// <summary>The manager, for callers that the scene guarantees one. It is null in a scene that has none.</summary>
    public static T instance => InstanceOrNone!;

    /// <summary>The manager, where it is optional.</summary>
    public static T? InstanceOrNone => singleton is { IsLive: true } live ? live : singleton = Scene.Find<T>();

    protected static ref T? singleton => ref Registered.Value;

    protected override void OnDestroy() => Scene.Loaded -= OnEventLevelWasLoaded;

    /// <summary>Destroys any second copy that a scene brought along.</summary>
    protected virtual void OnEventLevelWasLoaded(string scene, SceneLoadMode mode)
    {
        foreach (var copy in Scene.FindAll<T>().Where(copy => copy != singleton).ToArray())
        {
            copy.Owner.DestroyNow();
        }
    }

    /// <summary>The first copy to wake becomes the manager; a later one destroys its own object.</summary>
    protected void RegisterOrDestroy()
    {
        if (singleton is { IsLive: true } && singleton != this)
        {
            Owner.Destroy();
            return;
        }

        singleton = (T)this;
        Owner.SurvivesSceneLoads = Owner.Parent is null;
    }

    protected void WatchSceneLoads()
    {
        Scene.Loaded -= OnEventLevelWasLoaded;
        Scene.Loaded += OnEventLevelWasLoaded;
    }
}
