/*
 * Converts command tokens to typed values for the matching of overloads. ConvertToType sends a
 * word to the type's standard converter; it tries another token as an array's list first, then
 * hands it to a Convert method found by reflection. The index is a cursor shared with the caller:
 * it moves only on success, and a refusal is reported as false rather than thrown.
 */
using System.ComponentModel;
using System.Globalization;
using System.Reflection;

namespace Tesk.DADuvurir;

/// <summary>
/// Turns tokens into arguments. A word goes through its type's standard conversion alone; other tokens go to the private
/// <c>Convert</c> method for the type, so adding an overload of that teaches the console a new type.
/// </summary>
public static class ConsoleTypeConversion
{
    /// <summary>
    /// Keyed by the type that each Convert method produces, and filled once, when the class is
    /// initialised.
    /// </summary>
    private static readonly Dictionary<Type, MethodInfo> methods = FindConverters();

    /// <summary>On success the index has moved past the tokens used.</summary>
    public static bool ConvertToType(object[] tokens, ref int index, Type type, out object? value)
    {
        value = null;
        // Running out of tokens is a refusal, so a parameter's default value is not filled in
        // here.
        if (index >= tokens.Length)
        {
            return false;
        }

        if (tokens[index] is string word)
        {
            return Advance(ref index, FromWord(word, type, out value));
        }

        // FromList counts with an index of its own, so a list that fails halfway leaves this one
        // in place for ByConverter.
        return Advance(ref index, type.IsArray && tokens[index] is object[] items && FromList(items, type, out value))
            || ByConverter(tokens, ref index, type, out value);
    }

    /// <summary>
    /// An array is judged by its element type. A converter that throws is logged, and the Convert
    /// methods then decide.
    /// </summary>
    public static bool CanConvertTo(Type type)
    {
        type = type.IsArray ? type.GetElementType()! : type;
        try
        {
            if (TypeDescriptor.GetConverter(type).CanConvertFrom(typeof(string)))
            {
                return true;
            }
        }
        catch (Exception error)
        {
            Log.Error($"Console CanConvertTo exception:{type.FullName},{error.Message}");
        }

        return methods.ContainsKey(type);
    }

    private static Dictionary<Type, MethodInfo> FindConverters()
    {
        Dictionary<Type, MethodInfo> found = [];
        foreach (var method in typeof(ConsoleTypeConversion).GetMethods(BindingFlags.NonPublic | BindingFlags.Static))
        {
            // A new overload is found only if it is non-public, static, and has exactly three
            // parameters with the result as the last, by reference.
            if (method.Name == nameof(Convert) && method.GetParameters() is [_, _, { ParameterType.IsByRef: true } output])
            {
                // The parameter's type is the by-reference form, such as Boolean&; its element
                // type is the plain Boolean that lookups use.
                found[output.ParameterType.GetElementType()!] = method;
            }
        }

        return found;
    }

    /// <summary>
    /// The conversion passed as the argument has already finished when the index moves.
    /// </summary>
    private static bool Advance(ref int index, bool succeeded)
    {
        index += succeeded ? 1 : 0;
        return succeeded;
    }

    private static bool FromWord(string word, Type type, out object? value)
    {
        try
        {
            value = TypeDescriptor.GetConverter(type).ConvertFromString(word);
            return true;
        }
        catch (Exception)
        {
            // Each converter refuses in its own way, and a refusal only means that the next overload is tried.
            value = null;
            return false;
        }
    }

    /// <summary>
    /// One refused element rejects the whole list. For int[], (1 2 3) gives three elements and an
    /// empty list gives an empty array.
    /// </summary>
    private static bool FromList(object[] items, Type arrayType, out object? value)
    {
        value = null;
        var elementType = arrayType.GetElementType()!;
        var array = Array.CreateInstance(elementType, items.Length);
        // The loop has no step of its own because ConvertToType moves the index.
        for (var index = 0; index < items.Length;)
        {
            var start = index;
            if (!ConvertToType(items, ref index, elementType, out var element))
            {
                return false;
            }

            array.SetValue(element, start);
        }

        value = array;
        return true;
    }

    private static bool ByConverter(object[] tokens, ref int index, Type type, out object? value)
    {
        value = null;
        // Invoke writes ref and out results into this array, not into the locals, so they are
        // copied back after success.
        object?[] call = [tokens, index, null];
        try
        {
            // Covers both a type without a Convert method, which gives null, and a method that
            // returned false.
            if (methods.GetValueOrDefault(type)?.Invoke(null, call) is not true)
            {
                return false;
            }
        }
        catch (TargetInvocationException)
        {
            // Invoke wraps what a Convert method throws, such as float.Parse failing on "abc"; it
            // counts as a refusal.
            return false;
        }

        (index, value) = ((int)call[1]!, call[2]);
        return true;
    }

    /// <summary>
    /// Case is ignored. A token that is not a word, or is an unlisted word, is refused and leaves
    /// the index alone.
    /// </summary>
    private static bool Convert(object[] tokens, ref int index, out bool value)
    {
        var word = (tokens[index] as string)?.ToLowerInvariant();
        value = word is "1" or "yes" or "on" or "true";
        return Advance(ref index, value || word is "0" or "no" or "off" or "false");
    }

    /// <summary>
    /// A list of exactly two words uses one token, while two loose words use two.
    /// </summary>
    private static bool Convert(object[] tokens, ref int index, out Vector2 value)
    {
        (value, var used) = tokens[index..] switch
        {
            [object[] and [string x, string y], ..] => (Pair(x, y), 1),
            [string x, string y, ..] => (Pair(x, y), 2),
            _ => (Vector2.Zero, 0),
        };
        index += used;
        return used > 0;

        // The decimal separator follows the current culture, as it does for words converted in
        // FromWord.
        static Vector2 Pair(string x, string y) =>
            new(float.Parse(x, CultureInfo.CurrentCulture), float.Parse(y, CultureInfo.CurrentCulture));
    }
}
