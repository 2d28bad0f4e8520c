namespace Nivora.Utils;

/// <summary>A plain object of which each run has one.</summary>
public abstract class Singleton<T>
    where T : new()
{
    private static readonly WorldLocal<T> singleton = new(() => new T());

    public static T Instance => singleton.Value;
}
