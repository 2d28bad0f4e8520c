namespace Kiro.Game;

/// <summary>The studio's everyday helpers, split by concern. Those that take time run on the one copy in the scene.</summary>
public sealed partial class MyUtils : Component
{
    public const int PERCENT_BASE_NUM = 10000;

    private static readonly WorldLocal<bool> DebugBuild = new();
    private static readonly WorldLocal<Color> Dark = new();

    /// <summary>Null in a scene that has none.</summary>
    public static MyUtils Instance => FirstCopy<MyUtils>.Find()!;

    public static ref bool isDebugBuild => ref DebugBuild.Value;

    public static ref Color colorDark => ref Dark.Value;

    public static void debug(string message, bool force = false) => Write(Log.Info, message, force);

    public static void debugWarning(string message, bool force = false) => Write(Log.Warning, message, force);

    public static void debugError(string message, bool force = false) => Write(Log.Error, message, force);

    public static bool CheckInternet() => Network.IsReachable;

    /// <summary>Destroys every active object below this one.</summary>
    public static void cleanChild(SceneObject transform)
    {
        foreach (var descendant in transform.Subtree().Skip(1).Where(node => node.IsActive))
        {
            descendant.Destroy();
        }
    }

    protected override void OnCreate()
    {
        if (!FirstCopy<MyUtils>.Register(this))
        {
            Owner.Destroy();
        }
    }

    private static void Write(Action<string> log, string message, bool force)
    {
        if (force || isDebugBuild)
        {
            log(message);
        }
    }
}
