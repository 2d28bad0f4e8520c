/*
 * Compares Runtime.Platform with one platform kind at each read, and caches nothing.
 */
namespace Kiro.Game;

public static class PlatformUtils
{
    public static bool IsAndroid => Runtime.Platform == PlatformKind.Android;

    public static bool IsIOS => Runtime.Platform == PlatformKind.Ios;

    public static bool IsEditor => Runtime.Platform == PlatformKind.Editor;
}
