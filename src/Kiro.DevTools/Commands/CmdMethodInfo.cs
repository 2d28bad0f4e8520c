/*
 * Pairs a method with its provider and reads its signature and help texts by reflection on each
 * access.
 */
using System.ComponentModel;
using System.Reflection;

namespace Tesk.DADuvurir;

/// <summary>One overload of a command, with the object that provided it, if any.</summary>
public readonly record struct CmdMethodInfo(object? instance, MethodInfo methodInfo)
{
    /// <summary>
    /// Uses runtime type names, so Add(int a, float b) reads "Add (Int32 a, Single b)".
    /// </summary>
    public string declaration => methodInfo.GetParameters() is { Length: > 0 } parameters
        ? $"{methodInfo.Name} ({string.Join(", ", parameters.Select(each => $"{each.ParameterType.Name} {each.Name}"))})"
        : $"{methodInfo.Name}()";

    public string briefDescription => methodInfo.GetCustomAttributes<DescriptionAttribute>().FirstOrDefault()?.Description ?? "";

    public string detailDescription => methodInfo.GetCustomAttribute<CmdDetailAttribute>()?.Detail ?? "";
}
