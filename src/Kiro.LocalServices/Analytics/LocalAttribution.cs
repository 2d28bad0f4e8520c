using System.Security.Cryptography;
using System.Text;

namespace Kiro.LocalServices;

/// <summary>An attribution service to which every installation is organic.</summary>
internal sealed class LocalAttribution(ServiceLoop loop) : IAttributionSdk
{
    private IAttributionListener? listener;
    private string customerId = "";

    public string DeviceId { get; private set; } = "";

    public void Configure(string developerKey, string appId, IAttributionListener listener) => this.listener = listener;

    public void SetCustomer(string customerId) => this.customerId = customerId;

    public void Start()
    {
        // Derived from the customer's, so it lasts as long as the installation without a file of its own.
        DeviceId = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(customerId)), 0, 16);
        loop.Post(() => listener?.onConversionDataSuccess("""{"source":"organic"}"""));
    }

    public void Send(string eventName, IReadOnlyDictionary<string, string> parameters) =>
        AnalyticsJournal.Write(AnalyticsJournal.Attribution, eventName, parameters);

    public void Trace(string tag, string text) => Log.Info($"Attribution {tag}: {text}");
}
