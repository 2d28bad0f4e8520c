namespace Kiro.Game;

/// <summary>The service that tells where an installation came from.</summary>
public interface IAttributionSdk
{
    /// <summary>The service's own name for this device; empty until it has started.</summary>
    string DeviceId { get; }

    void Configure(string developerKey, string appId, IAttributionListener listener);

    void SetCustomer(string customerId);

    void Start();

    void Send(string eventName, IReadOnlyDictionary<string, string> parameters);

    /// <summary>Writes a line to the service's own log.</summary>
    void Trace(string tag, string text);
}
