namespace Kiro.Engine;

/// <summary>A class or an object on the Java side of the bridge: fields and methods, reached by name.</summary>
public sealed class JavaObject(string className)
{
    private readonly Dictionary<string, object> fields = [];
    private readonly Dictionary<string, Func<object[], object?>> methods = [];

    public JavaObject WithField(string name, object value)
    {
        fields[name] = value;
        return this;
    }

    /// <summary>Adds a method that answers. It is handed the caller's arguments.</summary>
    public JavaObject WithFunction(string name, Func<object[], object?> body)
    {
        methods[name] = body;
        return this;
    }

    /// <summary>Adds a method that answers nothing.</summary>
    public JavaObject WithAction(string name, Action<object[]> body) => WithFunction(name, arguments =>
    {
        body(arguments);
        return null;
    });

    public T Field<T>(string name) => (T)(fields.GetValueOrDefault(name) ?? throw new MissingFieldException(className, name));

    public object? Call(string method, params object[] arguments) =>
        (methods.GetValueOrDefault(method) ?? throw new MissingMethodException(className, method))(arguments);

    public T Call<T>(string method, params object[] arguments) => (T)Call(method, arguments)!;
}
