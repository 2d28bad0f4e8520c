/*
 * Adds nothing to LazySingleton but a name in this namespace.
 */
namespace Tesk.DADuvurir;

public abstract class Singleton<T> : LazySingleton<T>
    where T : new();
