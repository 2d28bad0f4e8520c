/*
 * Carries a named event whose parameters may mix value types; the base turns null parameters into
 * an empty dictionary.
 */
namespace Kiro.Game;

public sealed class CustomEvent(string eventName, Dictionary<string, object>? eventParams = null)
    : CustomEventBase<object>(eventName, eventParams)
{
    public CustomEvent(string eventName, string key, object value)
        : this(eventName, new() { [key] = value })
    {
    }
}
