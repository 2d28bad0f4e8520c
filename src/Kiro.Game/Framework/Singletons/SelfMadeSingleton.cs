namespace Kiro.Game;

/// <summary>
/// A component that makes itself when the scene has none. Unlike <see cref="Singleton{T}"/>, it goes with its scene.
/// </summary>
public abstract class SelfMadeSingleton<T> : Component
    where T : SelfMadeSingleton<T>, new()
{
    private static readonly WorldLocal<T?> Registered = new();

    public static T Instance => IsInstanceValid
        ? Registered.Value!
        : Registered.Value = Scene.Find<T>() ?? new SceneObject($"[@{typeof(T).Name}]").Add<T>();

    public static T instance => Instance;

    public static bool IsInstanceValid => Registered.Value is { IsLive: true };

    /// <summary>Names the object after the component.</summary>
    public void Reset() => Owner.Name = typeof(T).Name;
}
