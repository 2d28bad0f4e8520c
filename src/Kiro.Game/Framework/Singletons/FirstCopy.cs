namespace Kiro.Game;

/// <summary>
/// The registry of a service component that shares its object with others: unlike a singleton, a second copy removes
/// only itself.
/// </summary>
internal static class FirstCopy<T>
    where T : Component
{
    private static readonly WorldLocal<T?> Registered = new();

    public static T? Find() => Registered.Value is { IsLive: true } component ? component : null;

    /// <summary>
    /// For callers that count on the scene having one: its absence is logged, and null comes back all the same.
    /// </summary>
    public static T Expect(string complaint)
    {
        var component = Find();
        if (component is null)
        {
            Log.Error(complaint);
        }

        return component!;
    }

    /// <summary>Registers the first copy and destroys any later one; says which this was.</summary>
    public static bool Register(T component)
    {
        if (Find() is not null)
        {
            component.Remove();
            return false;
        }

        Registered.Value = component;
        return true;
    }
}
