namespace Kiro.Game;

/// <summary>A button that pays coins for a watched video. No scene places it.</summary>
public sealed class nv_UIAdsHandler : Component
{
    private const int RewardCoins = 1000;

    public void OnAdsButton() =>
        AdHelper.Instance.ShowRewardVideo(RewardType.Ruby, () => NSystem.instance.kiroUserData.AddCoin(RewardCoins), null, null);
}
