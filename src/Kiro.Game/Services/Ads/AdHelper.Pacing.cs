namespace Nivora.Utils;

public sealed partial class AdHelper
{
    private bool InCoolDown =>
        Clock.RealTime - startUpTime < delayBeforeFirstInterstitial
        || Clock.RealTime - interstitialShownTime < delayBetweenInterstitial
        || Clock.RealTime - rewardVideoShownTime < delayBetweenRewardedVieoAndInterstitial;

    /// <summary>
    /// Reads the remote values. One that is missing or of the wrong kind changes nothing: a typo must not mean "no delay".
    /// </summary>
    public void InitAdsConfig()
    {
        var remote = Sdks.Current.Backend.RemoteConfig;
        Read("delayBeforeFirstInterstitial", ref delayBeforeFirstInterstitial);
        Read("delayBetweenInterstitial", ref delayBetweenInterstitial);
        Read("delayBetweenAOA", ref delayBetweenAOA);
        Read("delayBetweenRewardedVieoAndInterstitial", ref delayBetweenRewardedVieoAndInterstitial);
        Read("maxSessionBetweenInterstitial", ref maxSessionBetweenInterstitial);
        reduceIS = remote["reduceIS"].AsBool ?? reduceIS;
        versionCheck = remote["versionCheck"].Text;

        void Read(string key, ref int field) => field = int.CreateSaturating(remote[key].AsLong ?? field);
    }

    /// <summary>Does nothing: pacing alone decides which triggers are skipped.</summary>
    public void SkipNextInterstitialTrigger()
    {
    }

    /// <summary>Counts one trigger, and says whether it may show an ad.</summary>
    private bool PassesPacing()
    {
        if (InCoolDown && ++interstitialSessionCount < maxSessionBetweenInterstitial)
        {
            return false;
        }

        interstitialSessionCount = 0;
        return true;
    }
}
