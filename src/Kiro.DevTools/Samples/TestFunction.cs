/*
 * Logs a line from each method, so that a call made by name can be checked in the log.
 */
namespace Kiro.DevTools;

/// <summary>Methods of several shapes, to be called by name.</summary>
public sealed class TestFunction : Component
{
    public enum ABC
    {
        a = 1,
        b = 2,
        c = 3,
    }

    public void Test1() => Log.Error("TestFunction: test1");

    public void Test2(string a) => Log.Error("TestFunction: test2:" + a);

    /// <summary>
    /// The line logged is that of Test2, without b.
    /// </summary>
    public void Test3(string a, int b) => Test2(a);

    public void Test3(SceneObject a, ABC b) => Log.Error($"TestFunction: Test3:{a},{b}");
}
