/*
 * Lists the public methods of TestFunction by reflection and calls two by name through the owner
 * of testFunc, which must be set first.
 */
namespace Kiro.DevTools;

/// <summary>Tries out reflection, and calling a component's method by name.</summary>
public sealed class GlobalCallFunc : Tesk.Samples.SingletonMono<GlobalCallFunc>
{
    public TestFunction testFunc = null!;

    public void Test1()
    {
        // Inherited public methods are included, so the count is higher than the four that
        // TestFunction declares.
        var methods = typeof(TestFunction).GetMethods();
        Log.Error($"{methods.Length}");
        foreach (var parameter in methods.SelectMany(method => method.GetParameters()))
        {
            Log.Error($"{parameter.ParameterType.FullName}");
            Log.Error($"{parameter}");
        }
    }

    public void Test2() => testFunc.Owner.CallByName(nameof(TestFunction.Test1));

    public void Test3() => testFunc.Owner.CallByName(nameof(TestFunction.Test2), "abcd");
}
