/*
 * Answers the calls that the game makes to the cross-promotion plug-in over JavaBridge. The
 * constructor registers a JavaObject whose methods lead here: Activate checks the parameter text,
 * InitialAds posts Start, and the show calls go to HouseAds or the banner. Activate has to come
 * before Start runs, since Start succeeds only with accepted parameters. What comes of starting
 * and showing goes back to the game as texts through Report.
 */
using Orvalis.CrossPromotion;
using static Orvalis.CrossPromotion.InHouseEventCallback;

namespace Kiro.LocalServices;

/// <summary>The cross-promotion plug-in behind the Java bridge. It shows the house cards and reports in event texts.</summary>
public sealed class LocalCrossPromotion
{
    /// <summary>Twelve values, two empty fields, and the nothing after the last semicolon.</summary>
    private const int ParameterFields = 15;

    private const int LogSwitchField = 5;

    private readonly HouseAds house;
    private readonly LocalBanner banner;
    private bool isActivated;
    private bool isStarted;
    private bool logsEvents;

    internal LocalCrossPromotion(HouseAds house)
    {
        this.house = house;
        banner = new LocalBanner(house);
        banner.Loaded += () => Report(bannerads_show);
        banner.Clicked += () => Report(bannerads_click);
        banner.LoadFailed += error => Report(Cpro_error, error);

        var plugin = new JavaObject(InHouseCrossPromotionAndroid.PluginClass)
            .WithFunction("Activate", arguments => Activate((string)arguments[0]))
            .WithAction("InitialAds", _ => house.Loop.Post(Start))
            .WithAction("ShowIntertitialAds", _ => ShowCard(AdFormat.Interstitial, "fullads"))
            .WithAction("ShowRewardAds", _ => ShowCard(AdFormat.RewardedVideo, "videoads"))
            .WithAction("ShowBannerAds", _ => banner.Load(banner.Preset("BANNER"), AdsBannerPosition.BOTTOM));
        // Each pass has its own setter variable, so each lambda stores under its own method name;
        // a repeated call overwrites the earlier value.
        foreach (var setter in (string[])["SetAdsId", "SetCurrentBundleId", "SetCurrentAppName", "SetCurrentVersion"])
        {
            plugin.WithAction(setter, arguments => Facts[setter] = (string)arguments[0]);
        }

        JavaBridge.Register(InHouseCrossPromotionAndroid.PluginClass, plugin);
    }

    /// <summary>What the game has said about itself, by the method that it said it through.</summary>
    public Dictionary<string, string> Facts { get; } = [];

    private int Activate(string parameters)
    {
        Facts[nameof(Activate)] = parameters;
        var fields = parameters.Split(';');
        // Text with fewer than 14 semicolons is refused with 0. The same check keeps the index on
        // the next line in range, because && stops there when the count is too low.
        isActivated = fields.Length >= ParameterFields;
        // The comparison is exact: "True" turns logging on, "true" does not.
        logsEvents = isActivated && fields[LogSwitchField] == bool.TrueString;
        return isActivated ? 1 : 0;
    }

    private void Start()
    {
        isStarted = isActivated;
        if (!isStarted)
        {
            Report(Cpro_init_fail);
            return;
        }

        // An unstarted banner accepts Load but fills nothing and raises no event.
        banner.Start("");
        Report(Cpro_Request);
        Report(Cpro_loaded);
        Report(fullads_init);
        Report(videoads_init);
    }

    /// <param name="prefix">What the format's event texts begin with.</param>
    private void ShowCard(AdFormat format, string prefix)
    {
        // A missing start takes precedence over the fault being acted out; null means that nothing
        // stands in the way.
        if ((isStarted ? house.LoadError : new AdError(0, "The plug-in has not been started")) is { } obstacle)
        {
            house.Loop.Post(() => Report(prefix + "_error", obstacle));
            return;
        }

        house.Present(format, Follow, error => Report(prefix + "_error", error));

        void Follow(AdCard card)
        {
            card.Clicked += () => Report(prefix + "_click");
            card.Closed += () =>
            {
                // The end is told before the close: a video that ran out gives videoads_end and
                // then videoads_close, one cut short gives only videoads_close.
                if (card.RanToEnd)
                {
                    Report(prefix + "_end");
                }

                Report(prefix + "_close");
            };
            Report(prefix + "_show");
        }
    }

    private void Report(string text, AdError error) => Report($"{text}: {error.Description}");

    /// <summary>
    /// The switch from Activate governs the log line alone; the game gets the text either way.
    /// </summary>
    private void Report(string text)
    {
        if (logsEvents)
        {
            Log.Info("Cross-promotion plug-in: " + text);
        }

        JavaBridge.Report(nameof(InHouseCrossPromotionHelper), nameof(InHouseCrossPromotionHelper.LogEvent), text);
    }
}
