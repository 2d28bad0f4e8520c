using System.Reflection;

namespace Kiro.Engine;

/// <summary>Facts about the application, as its build stamped them, and its one door to the outside.</summary>
public static class App
{
    private static readonly Assembly Build = typeof(App).Assembly;

    public static string Name { get; } = Build.GetCustomAttribute<AssemblyProductAttribute>()!.Product;

    public static string Version { get; } =
        Build.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    public static string Identifier { get; } = "game." + Name.Replace(" ", "", StringComparison.Ordinal).ToLowerInvariant();

    /// <summary>Shows a web page. Anything but an http or https address is refused: the system would run it.</summary>
    public static bool OpenAddress(string? url)
    {
        if (!WebFetch.IsWebAddress(url, out var address))
        {
            Log.Warning($"\"{url}\" is not a web address, so it is not opened.");
            return false;
        }

        return World.Current.Host.OpenAddress(address);
    }
}
