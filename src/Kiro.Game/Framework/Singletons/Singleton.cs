/*
 * Hands out the live manager of type T on each read of Instance, searching the scene and then
 * creating one only when none is cached.
 */
namespace Kiro.Game;

/// <summary>A manager that creates itself when the scene has none.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    private static readonly WorldLocal<T?> _instance = new();
    private static readonly Lock _lock = new();

    public static T Instance
    {
        get
        {
            lock (_lock)
            {
                // A destroyed manager fails IsLive, so it is replaced here instead of being handed
                // out.
                return _instance.Value is { IsLive: true } live ? live : _instance.Value = Scene.Find<T>() ?? Create();
            }
        }
    }

    private static T Create() => new SceneObject($"[{typeof(T).FullName}]") { SurvivesSceneLoads = true }.Add<T>();
}
