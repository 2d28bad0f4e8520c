/*
 * Builds a page for each sample: it places the component, ties its methods to buttons and adds a
 * pane that shows what they log. Parts that a component needs are passed in its initialiser or
 * assigned once they exist. Analytics also starts the sinks, which the other pages do without.
 */
using Orvalis.CrossPromotion;
using static Kiro.Game.Managers;

namespace Kiro.DevTools;

/// <summary>The scenes of the samples: their buttons, over the log that they write to.</summary>
internal static class SampleSceneBuilder
{
    private const float Top = 560;

    public static void NoteContent(SceneObject page)
    {
        // The counter shows only beside the content tool, which is kept from fetching anything.
        Place(new ContentToolManager { isEnableContentTool = true, Enabled = false });
        var sample = Place(new SampleReadContents());
        page.TextButton("Load", Hue.Blue, sample.Load, x: -250, y: Top, width: 480, height: ToolPage.ButtonHeight);
        page.Text("Notes read", Lettering.Body(44), x: 160, y: Top, width: 260);
        // The digits share the height of the label, and each successful read passes its count to
        // SetNumber.
        sample.NotesRead += DigitCounterBuilder.Build(new Vector2(340, Top)).SetNumber;
        page.LogPane(top: 460);
    }

    public static void CrossPromotion(SceneObject page)
    {
        Place(new InHouseCrossPromotionHelper());
        var sample = Place(new CProSample { rubyText = page.Chip(Icons.Heart, "", x: 0, y: Top, width: 420) });
        page.Buttons(
            Top - 150,
            ("Rewarded video", sample.OnClickRewardAds),
            ("Interstitial", sample.OnClickIntertitalAds),
            ("Banner", sample.OnClickBannerAds));
        page.LogPane(top: 180);

        // Spans y 630 to 190, over the button rows at 410 and 274. It is made last to lie in front
        // of them, and its image keeps presses from reaching them while it shows.
        sample.loadingScreen = page.Group("Loading", x: 0, y: 410, width: 1080, height: 440);
        sample.loadingScreen.Add(new Image { Color = Palette.Indigo, BlocksPointer = true });
        sample.loadingText = sample.loadingScreen.Text("", Lettering.Title(90), x: 0, y: 0, width: 800);
    }

    public static void Analytics(SceneObject page)
    {
        StartAnalyticsSinks();
        // Lies behind the panel, which spans y 630 to -50, so its button can be reached only once
        // the panel is hidden.
        var closed = page.Group("Closed");
        var panel = page.Group("Demo", x: 0, y: 290, width: 1080, height: 680);
        closed.Buttons(Top, ("Open the demo", () => panel.SetActive(true)));
        panel.Add(new Image { Color = Palette.Indigo, BlocksPointer = true });
        var demo = panel.Add<AnalyticsManagerDemo>();
        // Heights here count from the panel's middle at y 290, so Top - 290 = 270 is y 560 on the
        // page. Nine buttons make five rows, with Back centred in the last, at y 16.
        panel.Buttons(
            Top - 290,
            ("Send all", demo.OnClickSendAll),
            ("Engine sink", demo.OnClickSendEngine),
            ("Backend sink", demo.OnClickSendFirebase),
            ("Social sink", demo.OnClickSendFacebook),
            ("Attribution sink", demo.OnClickSendAppFlyer),
            ("No parameters", demo.OnClickNoParams),
            ("One parameter", demo.OnClickOneParams),
            ("All parameters", demo.OnClickAllParams),
            ("Back", demo.OnClickBack));
        page.LogPane(top: -80);
    }

    public static void Calls(SceneObject page)
    {
        // The inner Place runs first, so testFunc is already in the scene when the caller is
        // placed.
        var caller = Place(new GlobalCallFunc { testFunc = Place(new TestFunction()) });
        page.Buttons(Top, ("Call Test1", caller.Test2), ("Call Test2", caller.Test3), ("List the methods", caller.Test1));
        page.LogPane(top: 330);
    }

    public static void ScreenshotNames(SceneObject page)
    {
        var namer = Place(new TakingScreenShot());
        // The size is read at each press, so it is the screen's once the first frame has set it.
        page.Buttons(Top, ("Next name", () => Log.Info(namer.uniqueFilename(namer.captureWidth, namer.captureHeight))));
        page.LogPane(top: 460);
    }

    /// <summary>Just enough of start-up for every sink to take events.</summary>
    private static void StartAnalyticsSinks()
    {
        Place(new DoOnMainThread());
        Place(new UserPropertiesTracker());
        Place(new AnalyticService { IsInitAppFlyerSuccess = true });
        var backend = Place(new FirebaseManager { enableFirebaseAnalytic = true });
        // Put off by a frame, so that the sinks below are started before it runs.
        backend.After(Wait.Frame, backend.Init);
        Sdks.Current.Attribution.Start();
        Sdks.Current.Social.Initialize(static () => { }, static _ => { });
    }
}
