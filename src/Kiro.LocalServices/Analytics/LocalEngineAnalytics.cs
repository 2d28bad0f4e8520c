/*
 * Passes engine events to AnalyticsJournal under the "engine" sink, without a filter.
 */
namespace Kiro.LocalServices;

internal sealed class LocalEngineAnalytics : IEngineAnalytics
{
    public void Send(string eventName, IReadOnlyDictionary<string, object?> parameters) =>
        AnalyticsJournal.Write(AnalyticsJournal.Engine, eventName, parameters);
}
