namespace Kiro.Engine;

public enum SceneLoadMode
{
    /// <summary>The new scene replaces the old one.</summary>
    Single,
}
