/*
 * Walks through the use of InHouseCrossPromotionHelper: subscribe in OnEnable, initialize on the
 * first frame, show ads on clicks and unsubscribe in OnDisable. The ruby total lives in totalRuby
 * and on a label, and is stored in Prefs when a video earns more.
 */
using Orvalis.CrossPromotion;

namespace Kiro.DevTools;

/// <summary>Shows how the cross-promotion client is used: three kinds of ad, and rubies for a watched video.</summary>
public sealed class CProSample : Component
{
    private const string RUBY = "RUBY";
    private const int RubiesPerVideo = 10;
    private const int LoadingSeconds = 5;

    public SceneObject loadingScreen = null!;
    public Label loadingText = null!;
    public Label rubyText = null!;

    private int totalRuby;

    private static InHouseCrossPromotionHelper Helper => InHouseCrossPromotionHelper.Instance;

    public void OnClickRewardAds() => Helper.ShowRewardVideoAds(wasWatched =>
    {
        if (wasWatched)
        {
            // Must come before the save, since it updates totalRuby: with 30 rubies it sets 40,
            // and 40 is stored. A video not watched changes nothing.
            ShowRubies(totalRuby + RubiesPerVideo);
            Prefs.SetInt(RUBY, totalRuby);
        }
    });

    public void OnClickIntertitalAds() => Helper.ShowIntertitialAds(static _ => { });

    public void OnClickBannerAds() => Helper.ShowRewardBannerAds(static _ => { });

    protected override void OnEnable()
    {
        Helper.OnIntertitialInitEvent += HandleIntertitialInit;
        Helper.OnRewardVideoInitEvent += HandleIRewardVideoInit;
    }

    protected override void OnFirstFrame()
    {
        // Comes after OnEnable has subscribed, so init events raised from here on find their
        // handlers.
        Helper.Initialize();
        StartRoutine(ShowLoading());
    }

    protected override void OnDisable()
    {
        // The helper may be gone by now, in which case there is nothing to unsubscribe from.
        InHouseCrossPromotionHelper.InstanceOrNone?.OnIntertitialInitEvent -= HandleIntertitialInit;
        InHouseCrossPromotionHelper.InstanceOrNone?.OnRewardVideoInitEvent -= HandleIRewardVideoInit;
    }

    private static void HandleIntertitialInit() => Log.Info("On Intertitial Init");

    private static void HandleIRewardVideoInit() => Log.Info("On RewardVideo Init");

    /// <summary>
    /// Shows the stored rubies, then a loading screen for a fixed five seconds, one dot per second;
    /// it does not wait for the helper's init events.
    /// </summary>
    private Steps ShowLoading()
    {
        ShowRubies(Prefs.GetInt(RUBY));
        loadingScreen.SetActive(true);
        loadingText.Text = "Loading";
        for (var i = 0; i < LoadingSeconds; i++)
        {
            yield return Wait.Seconds(1);
            loadingText.Text += ".";
        }

        loadingScreen.SetActive(false);
    }

    /// <summary>
    /// Sets field and label together, so that the two cannot drift apart.
    /// </summary>
    private void ShowRubies(int total) => (totalRuby, rubyText.Text) = (total, $"Ruby:{total}");
}
