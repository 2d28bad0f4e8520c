namespace Kiro.Game;

/// <summary>A named event with parameters of one type.</summary>
public abstract class CustomEvent<TValue>(string eventName, Dictionary<string, TValue>? eventParams)
{
    public string eventName = eventName;
    public Dictionary<string, TValue> eventParams = eventParams ?? [];
}

public sealed class CustomEvent(string eventName, Dictionary<string, object>? eventParams = null)
    : CustomEvent<object>(eventName, eventParams)
{
    public CustomEvent(string eventName, string key, object value)
        : this(eventName, new() { [key] = value })
    {
    }
}
