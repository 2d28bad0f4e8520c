namespace Kiro.Game;

/// <summary>The plainest of the analytics sinks: it needs no start and takes values of any type.</summary>
public interface IEngineAnalytics
{
    void Send(string eventName, IReadOnlyDictionary<string, object?> parameters);
}
