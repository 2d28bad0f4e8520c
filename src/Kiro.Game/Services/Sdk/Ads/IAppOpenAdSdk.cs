namespace Kiro.Game;

/// <summary>The service that fills the ad shown when the game opens. It answers on the main thread.</summary>
public interface IAppOpenAdSdk
{
    void Start(Action started);

    /// <summary>Loads one portrait ad, and calls exactly one of the two callbacks.</summary>
    void Load(string adUnitId, Action<IAppOpenAd> loaded, Action<AdError> failed);
}
