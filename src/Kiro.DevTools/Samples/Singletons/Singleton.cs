/*
 * Gives LazySingleton a name in this namespace, without new members.
 */
namespace Tesk.Samples;

public abstract class Singleton<T> : LazySingleton<T>
    where T : new();
