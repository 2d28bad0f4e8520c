/*
 * Narrows SelfMadeSingleton to types that derive from this class.
 */
namespace Tesk.DADuvurir;

public abstract class SingletonMono<T> : SelfMadeSingleton<T>
    where T : SingletonMono<T>, new();
