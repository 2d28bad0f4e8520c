namespace Kiro.Game;

public sealed partial class SoundManager
{
    /// <summary>On iOS an ad does not put the game in the background, so the game has to fall silent by itself.</summary>
    private void FallSilentDuringAds()
    {
        if (!PlatformUtils.IsIOS || AdHelper.Instance is not { } ads)
        {
            return;
        }

        ads.onShowIs += SetSoundOffAllChanels;
        ads.onShowRv += SetSoundOffAllChanels;
        ads.onBannerClick += SetSoundOffAllChanels;
        ads.onCloseIS += UnmuteAfterAd;
        ads.onCloseRV += UnmuteAfterAd;
        ads.onBannerLeft += UnmuteAfterAd;
    }

    private void UnmuteAfterAd()
    {
        if (NSystem.instance.userData?.settingData?.IsSoundActive ?? true)
        {
            SetSoundOnAllChanels();

            // Unmuting every channel would also undo the player's own switches.
            ApplySoundSwitches(NSystem.instance.kiroUserData);
        }
    }
}
