namespace Kiro.DevTools;

/// <summary>A manager with no cheats of its own yet.</summary>
public sealed class CheatUtil : SingletonMono<CheatUtil>;
