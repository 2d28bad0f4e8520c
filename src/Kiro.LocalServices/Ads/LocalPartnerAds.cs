namespace Kiro.LocalServices;

/// <summary>The house is the only network here, so the partner has nothing to bring.</summary>
internal sealed class LocalPartnerAds : IPartnerAdNetwork
{
    public void Start() => Log.Info("No partner ad network is set up.");
}
