namespace Kiro.Game;

/// <summary>A named event with parameters of one type.</summary>
public abstract class CustomEventBase<TValue>(string eventName, Dictionary<string, TValue>? eventParams)
{
    public string eventName = eventName;
    public Dictionary<string, TValue> eventParams = eventParams ?? [];
}
