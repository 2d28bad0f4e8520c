namespace Kiro.Engine;

/// <summary>What the game believes it runs on. The desktop stands in for an Android phone.</summary>
public static class Runtime
{
    private static readonly WorldLocal<PlatformKind> Kind = new();

    public static ref PlatformKind Platform => ref Kind.Value;
}
