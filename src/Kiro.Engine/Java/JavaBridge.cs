namespace Kiro.Engine;

/// <summary>Java classes by name. The few of the phone itself are built in; a plug-in registers its own.</summary>
public static class JavaBridge
{
    /// <summary>The engine's class, whose field "currentActivity" leads to the system services.</summary>
    public const string PlayerClass = "kiro.engine.Player";

    private static readonly WorldLocal<Dictionary<string, JavaObject>> Classes = new(PhoneClasses.Create);

    public static void Register(string className, JavaObject statics) => Classes.Value[className] = statics;

    /// <exception cref="TypeLoadException">No such class is installed.</exception>
    public static JavaObject Class(string className) =>
        Classes.Value.GetValueOrDefault(className) ?? throw new TypeLoadException($"No Java class {className} is installed.");

    /// <summary>A plug-in's way back: hands a text to a method of the scene object with that name.</summary>
    public static void Report(string objectName, string method, string text)
    {
        if (Scene.FindByName(objectName)?.CallByName(method, text) != true)
        {
            Log.Warning($"No object {objectName} takes the plug-in's call to {method}.");
        }
    }
}
