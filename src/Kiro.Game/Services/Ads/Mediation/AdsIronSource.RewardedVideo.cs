/*
 * Shows rewarded videos through the mediation service and turns its events into the provider's
 * callbacks. StartSdk calls StartRewardedVideoUnit after setting APP_KEY, and a flag keeps the
 * handlers from being subscribed twice. ShowRewardVideo answers a missing video, or a show that
 * throws, with OnRewardedVideoAdShowNotReady, while a failure the service reports itself arrives
 * through OnRewardedVideoAdShowFailed with its code.
 */
namespace Kiro.Game;

public sealed partial class AdsIronSource
{
    public override bool IsRewardVideoAvailable() => Sdk.RewardedVideo.IsAvailable;

    public override void ShowRewardVideo()
    {
        if (!IsRewardVideoAvailable() || !Attempt("rewarded video show", Sdk.RewardedVideo.Show))
        {
            OnRewardedVideoAdShowNotReady?.Invoke();
        }
    }

    /// <summary>Asks for a video without first checking that there is one.</summary>
    public void RequestRewardVideo(bool thenShow)
    {
        showinRewardVideo = thenShow;
        requestingRewardVideo = true;
        Sdk.RewardedVideo.Show();
    }

    private void StartRewardedVideoUnit()
    {
        if (isInitRewardVideoAds)
        {
            return;
        }

        isInitRewardVideoAds = true;
        var unit = Sdk.RewardedVideo;
        unit.Start(APP_KEY);
        // The lambdas read the callback when the event fires, so a listener added after this
        // method has run is still called.
        unit.Opened += () => Relay("rewarded video opened", OnRewardVideoOpened);
        unit.Closed += () => Relay("rewarded video closed", OnRewardVideoClosed);
        unit.Started += () => Relay("rewarded video started", OnRewardedVideoAdStarted);
        unit.Ended += () => Relay("rewarded video ended", OnRewardedVideoAdEnded);
        // The amount and name of the reward go only to the log. The callback gets no arguments, so
        // its listener must know what the video was watched for.
        unit.Rewarded += placement => Relay(
            $"rewarded video rewarded: amount = {placement.RewardAmount} name = {placement.RewardName}",
            OnRewardedVideoAdRewarded);
        unit.AvailabilityChanged += available =>
        {
            Log.Info($"{LogPrefix}rewarded video ready = {available}");
            OnRewardedVideoAvailabilityChanged?.Invoke(available);
        };
        unit.ShowFailed += error =>
        {
            Log.Info($"{LogPrefix}rewarded video failed, code :  {error.Code}, description : {error.Description}");
            OnRewardedVideoAdShowFailed?.Invoke(error.Code);
        };
        unit.Clicked += placement =>
        {
            Log.Info(LogPrefix + "rewarded video clicked");
            OnRewardedVideoAdClicked?.Invoke(placement.Name);
        };
    }
}
