namespace Kiro.Game;

public interface IBackendAnalytics
{
    /// <summary>Nothing is recorded until this has been switched on.</summary>
    void SetCollecting(bool enabled);

    void SetUser(string userId);

    void SetProperty(string name, string value);

    void Send(string eventName, params IReadOnlyList<EventParameter> parameters);
}
