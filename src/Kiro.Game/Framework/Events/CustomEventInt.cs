/*
 * Carries a named event with int-only parameters, so values are stored unboxed; a single pair
 * becomes a one-entry dictionary.
 */
namespace Kiro.Game;

public sealed class CustomEventInt(string eventName, Dictionary<string, int>? eventParams = null)
    : CustomEventBase<int>(eventName, eventParams)
{
    public CustomEventInt(string eventName, string key, int value)
        : this(eventName, new() { [key] = value })
    {
    }
}
