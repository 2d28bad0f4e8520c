namespace Kiro.Engine;

/// <summary>Loading scenes and finding things in them. Searches see active objects only.</summary>
public static class Scene
{
    /// <summary>Raised with the scene's name once its objects have woken, before their first frame.</summary>
    public static event Action<string, SceneLoadMode> Loaded
    {
        add => Graph.Loaded += value;
        remove => Graph.Loaded -= value;
    }

    public static string Name => Graph.SceneName ?? "";

    public static IReadOnlyList<SceneObject> Roots => Graph.Roots;

    private static SceneGraph Graph => World.Current.Graph;

    /// <summary>
    /// The first scene is built at once, and one resume notice follows. A later one is built at the start of the next frame,
    /// in place of every root object that does not survive scene loads.
    /// </summary>
    public static void Load(string name, Action build) => Graph.Load(name, build);

    /// <summary>Runs a builder. The components that it adds wake when it returns, in the order they were added.</summary>
    public static T Build<T>(Func<T> build) => World.Current.Lifecycle.Construct(build);

    /// <inheritdoc cref="Build{T}(Func{T})"/>
    public static void Build(Action build) => Build(() =>
    {
        build();
        return true;
    });

    /// <summary>
    /// Gets ready all that an object and those below it may come to draw, hidden things included, so that nothing is late
    /// or holds up a frame when it first shows. Art is rasterised in the background.
    /// </summary>
    public static void PrepareArt(SceneObject root) =>
        World.Current.Renderer?.Rehearse(root.AllBelow<Drawable>(includeInactive: true));

    /// <summary>Whether art that has been asked for is still being rasterised.</summary>
    public static bool IsPreparingArt => World.Current.Renderer?.Rasters.IsBusy ?? false;

    public static T? Find<T>()
        where T : class => FindAll<T>().FirstOrDefault();

    public static IEnumerable<T> FindAll<T>()
        where T : class => Graph.ActiveObjects.SelectMany(node => node.Components.OfType<T>());

    public static SceneObject? FindByName(string name) => Graph.ActiveObjects.FirstOrDefault(node => node.Name == name);

    public static SceneObject[] FindByTag(string tag) => [.. Graph.ActiveObjects.Where(node => node.Tag == tag)];
}
