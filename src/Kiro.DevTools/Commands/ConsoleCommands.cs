using System.Reflection;
using System.Text;

namespace Tesk.DADuvurir;

/// <summary>
/// Runs lines of text as calls of methods. Any static method of the process can be reached as <c>Type.Method</c>, which is
/// why this must stay out of the shipped game.
/// </summary>
public static class ConsoleCommands
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Static;

    private static readonly WorldLocal<Dictionary<string, List<CmdMethodInfo>>> Registry = new(() => []);

    /// <summary>The overloads of each command, in order of registration, under its name in lower case.</summary>
    public static ref Dictionary<string, List<CmdMethodInfo>> consoleMethods => ref Registry.Value;

    /// <summary>Registers the public methods of an object or, without one, the public static methods of a type.</summary>
    public static void AddCommandProvider(object? instance, Type? type)
    {
        var methods = instance?.GetType().GetMethods(Public | BindingFlags.Instance) ?? type?.GetMethods(Public) ?? [];
        foreach (var method in methods.Where(method => method.Name is not ("ToString" or "Equals" or "GetHashCode" or "GetType")))
        {
            // Asked for the error line that a broken converter earns; the method is a command either way.
            Array.ForEach(method.GetParameters(), parameter => ConsoleTypeConversion.CanConvertTo(parameter.ParameterType));
            var key = method.Name.ToLowerInvariant();
            consoleMethods.TryAdd(key, []);
            consoleMethods[key].Add(new CmdMethodInfo(instance, method));
        }
    }

    public static List<CmdMethodInfo>? GetCommand(string name) => consoleMethods.GetValueOrDefault(name.ToLowerInvariant());

    public static string ExecuteCommand(string line)
    {
        Log.Info("Execute:" + line);
        return ExecuteCommand(line, null);
    }

    /// <summary>As <see cref="Execute"/>, but a line that cannot be run gives an error text.</summary>
    public static string ExecuteCommand(string line, object? target)
    {
        try
        {
            return Execute(line, target);
        }
        catch (ConsoleCommandException error)
        {
            return "ERROR: " + error.Message;
        }
    }

    /// <summary>Runs the first overload that the line's arguments fit, and returns its result as text.</summary>
    /// <param name="target">Stands in for the object that provided the command.</param>
    /// <exception cref="ConsoleCommandException">There is no such overload.</exception>
    public static string Execute(string line, object? target)
    {
        var tokens = Array.ConvertAll(
            SplitParams(line), token => token is ConsoleCommandWrapper nested ? Execute(nested.command, target) : token);
        if (tokens.Length == 0)
        {
            return "";
        }

        if (tokens[0] is not string word || CandidatesFor(word) is not [_, ..] candidates)
        {
            throw new ConsoleCommandException($"Unknown command \"{TextOf(tokens[0])}\"");
        }

        return RunFirstMatch(candidates, tokens, target)
            ?? (tokens is [_, object[] items, ..] ? RunFirstMatch(candidates, [word, .. items], target) : null)
            ?? throw new ConsoleCommandException(
                $"Could not find matching parameter list for command \"{word}\" with parameters [{TextOfAll(tokens[1..])}].");
    }

    public static string ExecuteCmd(CmdMethodInfo command, object? target, object?[] arguments) =>
        command.methodInfo.Invoke(target ?? command.instance, BindingFlags.DoNotWrapExceptions, null, arguments, null)?.ToString()
        ?? "";

    /// <summary>The static methods of that name, public or not, on the first type of that name in each loaded assembly.</summary>
    public static MethodInfo[] FindStaticMethods(string typeName, string methodName) =>
    [
        .. AppDomain.CurrentDomain.GetAssemblies()
            .Select(assembly => TypesOf(assembly).FirstOrDefault(type => IsNamed(type, typeName)))
            .SelectMany(type => type?.GetMethods(Public | BindingFlags.NonPublic) ?? [])
            .Where(method => IsNamed(method, methodName)),
    ];

    /// <summary>Whether the tokens after the command word fill the parameters exactly.</summary>
    public static bool ParametersMatch(ParameterInfo[] parameters, object[] tokens, out object?[] arguments)
    {
        arguments = new object?[parameters.Length];
        var index = 1;
        for (var i = 0; i < parameters.Length; i++)
        {
            if (!ParseParameterType(parameters[i].ParameterType, tokens, ref index, out arguments[i]))
            {
                return false;
            }
        }

        return index >= tokens.Length;
    }

    public static bool ParseParameterType(Type type, object[] tokens, ref int index, out object? value) =>
        ConsoleTypeConversion.ConvertToType(tokens, ref index, type, out value);

    private static List<CmdMethodInfo> CandidatesFor(string word) =>
        GetCommand(word) ?? (word.Split('.') is [var typeName, var methodName]
            ? [.. FindStaticMethods(typeName, methodName).Select(method => new CmdMethodInfo(null, method))]
            : []);

    private static string? RunFirstMatch(List<CmdMethodInfo> candidates, object[] tokens, object? target)
    {
        foreach (var candidate in candidates)
        {
            if (ParametersMatch(candidate.methodInfo.GetParameters(), tokens, out var arguments))
            {
                return ExecuteCmd(candidate, target, arguments);
            }
        }

        return null;
    }

    private static bool IsNamed(MemberInfo member, string name) => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase);

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    // A token is a word (a string), a list (an array of tokens) or a nested command (a ConsoleCommandWrapper).
    public static object[] SplitParams(string text)
    {
        List<object> tokens = [];
        for (text = text.Trim(); text.Length > 0;)
        {
            tokens.Add(ParseCommandParameter(ref text));
        }

        return [.. tokens];
    }

    /// <summary>
    /// Takes one token off the front of the text. A quote or bracket that is never closed is part of a plain word.
    /// </summary>
    public static object ParseCommandParameter(ref string text)
    {
        text = text.Trim();
        var opener = text.FirstOrDefault();
        var closer = opener switch
        {
            '"' => ClosingQuote(text),
            '[' => ClosingBracket(text, ']'),
            '{' => ClosingBracket(text, '}'),
            '(' => text.IndexOf(')'),
            _ => -1,
        };
        if (closer < 0)
        {
            var parts = text.Split(' ', 2);
            text = parts is [_, var rest] ? rest.Trim() : "";
            return parts[0];
        }

        var inside = text[1..closer];
        text = text[(closer + 1)..].Trim();
        return opener switch
        {
            '"' => inside.Replace("\\\"", "\"", StringComparison.Ordinal),
            '(' => SplitParams(inside),
            _ => new ConsoleCommandWrapper(inside.Trim()),
        };
    }

    private static int ClosingQuote(string text)
    {
        var at = text.IndexOf('"', 1);
        while (at > 0 && text[at - 1] == '\\')
        {
            at = text.IndexOf('"', at + 1);
        }

        return at;
    }

    private static int ClosingBracket(string text, char closer)
    {
        for (int at = 1, depth = 1; at < text.Length; at++)
        {
            depth += text[at] == text[0] ? 1 : text[at] == closer ? -1 : 0;
            if (depth == 0)
            {
                return at;
            }
        }

        return -1;
    }

    private static string? TextOf(object token) => token is object[] items ? $"({TextOfAll(items)})" : token.ToString();

    private static string TextOfAll(object[] tokens) => string.Join(' ', tokens.Select(TextOf));

    /// <summary>The overloads of every command, sorted by the command's name.</summary>
    public static List<CmdMethodInfo>[] GetAllCommands() =>
        [.. consoleMethods.Values.OrderBy(list => list.FirstOrDefault().methodInfo?.Name, StringComparer.CurrentCulture)];

    public static string GetAllCommandHelps() =>
        Help(GetAllCommands().SelectMany(overloads => overloads), withDetail: false, dashesAbove: 23, dashesBelow: 22);

    public static string GetCommandHelp(string name) => GetCommand(name) is { } overloads
        ? Help(overloads, withDetail: true, dashesAbove: 89, dashesBelow: 89)
        : $"Command \"{name}\" not found.";

    private static string Help(IEnumerable<CmdMethodInfo> entries, bool withDetail, int dashesAbove, int dashesBelow)
    {
        var help = new StringBuilder().Append('-', dashesAbove).AppendLine();
        foreach (var (index, entry) in entries.Index())
        {
            if (index > 0)
            {
                help.AppendLine();
            }

            help.AppendLine("> " + entry.declaration).AppendLine("> " + entry.briefDescription);
            if (withDetail && entry.detailDescription.Length > 0)
            {
                help.AppendLine("> " + entry.detailDescription);
            }
        }

        return help.Append('-', dashesBelow).AppendLine().ToString();
    }
}
