namespace Kiro.Game;

/// <summary>A plain object, made on first use, that answers to both spellings of the accessor.</summary>
public abstract class LazySingleton<T> : Nivora.Utils.Singleton<T>
    where T : new()
{
    public static T instance => Instance;
}
