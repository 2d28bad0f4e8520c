/*
 * Lists what Runtime.Platform can hold; Android, being zero, is its starting value.
 */
namespace Kiro.Engine;

public enum PlatformKind
{
    Android,
    Ios,
    Editor,
}
