namespace Nivora.Utils;

public sealed partial class AdHelper
{
    // Remote values, named after their keys. The delays are in seconds.
    public int delayBeforeFirstInterstitial = 20;
    public int delayBetweenInterstitial = 20;
    public int delayBetweenAOA = 20;
    public int delayBetweenRewardedVieoAndInterstitial = 15;

    /// <summary>The trigger with this number shows an ad even inside a cool-down.</summary>
    public int maxSessionBetweenInterstitial = 3;

    /// <summary>Whether the app versions in <see cref="versionCheck"/> go without interstitials.</summary>
    public bool reduceIS;

    /// <summary>App versions, separated by ';'.</summary>
    public string versionCheck = "";

    private double startUpTime;
    private double interstitialShownTime;
    private double rewardVideoShownTime;
    private int interstitialSessionCount;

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
