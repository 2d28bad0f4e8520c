/*
 * Writes backend events and user properties to the journal while collecting is on; SetUser,
 * SetProperty and Send all end in Record, which holds that check.
 */
namespace Kiro.LocalServices;

internal sealed class LocalBackendAnalytics : IBackendAnalytics
{
    /// <summary>
    /// False until SetCollecting(true), and what is sent before then is dropped, not queued.
    /// </summary>
    private volatile bool collecting;

    public void SetCollecting(bool enabled) => collecting = enabled;

    public void SetUser(string userId) => SetProperty("user_id", userId);

    public void SetProperty(string name, string value) => Record(AnalyticsJournal.UserProperty, name, [("value", value)]);

    public void Send(string eventName, params IReadOnlyList<EventParameter> parameters) =>
        Record(AnalyticsJournal.Backend, eventName, parameters.Select(parameter => (parameter.Name, (object?)parameter.Value)));

    private void Record(string sink, string name, IEnumerable<(string, object?)> parameters)
    {
        if (collecting)
        {
            AnalyticsJournal.Write(sink, name, parameters);
        }
    }
}
