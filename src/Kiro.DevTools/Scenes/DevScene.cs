namespace Kiro.DevTools;

/// <summary>A scene of the development build.</summary>
/// <param name="Name">Opens it from the command line.</param>
/// <param name="Build">Builds it, given the way to leave for another scene.</param>
public sealed record DevScene(string Name, string Title, string Summary, Action<Action<DevScene>> Build);
