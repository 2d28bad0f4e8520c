namespace NFramework.Internal;

/// <summary>A plain object of which each run has one, under the framework's spelling of the accessor.</summary>
public abstract class Singleton<T>
    where T : new()
{
    public static T instance => Nivora.Utils.Singleton<T>.Instance;
}
