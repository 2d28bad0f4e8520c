namespace Kiro.Game;

/// <summary>Hears, on the main thread, what the attribution service found out. The data texts are JSON objects.</summary>
public interface IAttributionListener
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
