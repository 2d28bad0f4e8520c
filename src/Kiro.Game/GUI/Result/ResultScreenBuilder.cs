/*
 * Builds the end screen as a scene tree and hands its parts to a UIEndGame view. Build makes the
 * view first, because the pages store their labels, bars and toggles in its fields and bind their
 * buttons to its methods. Result and ReviveOffer each fill one page of a shared sheet, and both
 * call ScoreBoard for the stars, score and bar. Nothing here chooses what is shown; the groups and
 * toggles are made so that the view can switch them.
 */
namespace Kiro.Game;

/// <summary>The template of the result and of the revive offer.</summary>
public static class ResultScreenBuilder
{
    private const float BannerRow = 730;
    private const float PanelWidth = 940;
    private const float WellWidth = 800;

    public static void Build(SceneObject root)
    {
        var view = root.AsScreen<UIEndGame>(ScreenOrder.Result);
        root.Dimmer(0.94f);
        var sheet = root.Group("Sheet");
        // The pop plays on the sheet, so it moves the pages and banners together, while the dimmer
        // and the confetti hang from the root and keep still.
        view.m_transitionInAnim = sheet.Add(new ClipPlayer(Motion.Pop(from: 0.85f)));
        // The argument is assigned before the call runs, so the view already holds its page while
        // the page is being filled.
        Result(view.m_generalPanel = sheet.Group("Result"), view);
        ReviveOffer(view.m_revivePanel = sheet.Group("Revive offer"), view);

        var banners = sheet.Group("Banners");
        view.bannerToggle = banners.Toggles(Banner(banners, "win"), Banner(banners, "lose"));
        // This banner hangs from the sheet, outside the toggled pair, so switching between win and
        // lose does not touch it. It shares their row and would overlap them.
        view.m_resultBanner = Banner(sheet, "result");
        view.winParticle = Confetti(root);
    }

    private static void Result(SceneObject page, UIEndGame view)
    {
        page.Rays(Palette.Violet, x: 0, y: 200, size: 2600, alpha: 0.85f);
        var panel = page.Picture(UiArt.Panel, x: 0, y: 170, width: PanelWidth, height: 1120).Owner;
        view.m_songNameText = panel.Text("", Lettering.Title(68), x: 0, y: 405, width: 640);
        (view.resultScore, view.scoreText, view.resultSlider, view.resultStars) = ScoreBoard(panel, 105);

        var reward = panel.Picture(UiArt.VioletCard, x: 0, y: -320, width: WellWidth, height: 300).Owner;
        reward.Icon(UiArt.Glow, x: -235, y: 0, width: 380).Tinted(Palette.Pink, 0.6f);
        reward.Dancer(Characters.BF, x: -235, y: -126, scale: 0.46f);
        reward.Text("Reward", Lettering.Body(48), x: 150, y: 84, width: 400);
        view.coinEarnedText = reward.CoinChip(x: 160, y: -30, width: 400, height: 124);
        // The copy changes the colour alone and keeps the rest of the style that the chip came
        // with.
        view.coinEarnedText.Style = view.coinEarnedText.Style with { Color = Palette.Yellow };

        // Claim and its refusal share a group so that they can be hidden as one. Home stays
        // outside it, yet LesserButton gives it the same place as the refusal, so the two overlap
        // if both are showing.
        var buttons = view.resultButtonGroup = page.Group("Buttons");
        VideoButton(buttons, $"Claim x{UIEndGame.VideoMultiplier}", Hue.Yellow, view.OnAdsClaimButton);
        view.displayNoThanksBtnResult = LesserButton(buttons, "No, thanks", view.OnBtnNoThanksResult);
        view.m_homeBtn = LesserButton(page, "Home", view.OnHomeBtn, Icons.Home);
    }

    private static void ReviveOffer(SceneObject page, UIEndGame view)
    {
        // The red glow fades from 0.9 to 0.3 over 1.2 seconds, quickly at first. The clip takes
        // its length from the curve, so a change to the last key carries over to it.
        var flush = new Curve(Ease.OutQuad, (0, 0.9f), (1.2f, 0.3f));
        view.loseGradientEffect = page.Picture(UiArt.Vignette, x: 0, y: 0, width: 1280, height: 2200).Tinted(Palette.Red).Owner
            .Add(new Animator(new AnimationClip("Lose", flush.Duration, (glow, time) => glow.Opacity = flush.Evaluate(time))));
        page.Icon(UiArt.Glow, x: 0, y: 440, width: 900).Tinted(Palette.Violet, 0.8f);

        var panel = page.Picture(UiArt.Panel, x: 0, y: -75, width: PanelWidth, height: 690).Owner;
        // The panel's top edge is at -75 + 690 / 2 = 270, so feet at 258 stand just inside it.
        // Moving or resizing the panel means changing this number too.
        view.loseBFAnim = Loser(page, 258);
        page.Icon(Icons.BrokenHeart, x: 290, y: 470, width: 170).Owner.Tilted(-12).Bobs(16);
        page.Icon(Icons.BrokenHeart, x: -270, y: 420, width: 120).Owner.Tilted(14).Bobs(height: 12, seconds: 2.6f);
        view.progressText = panel.Text("", Lettering.Title(62), x: 0, y: 250, width: WellWidth);
        (view.loseScore, view.m_loseScoreText, view.loseSlider, view.loseStars) = ScoreBoard(panel, -42);

        var offered = page.Group("Offered");
        VideoButton(offered, "Revive", Hue.Green, view.OnReviveButton);
        view.displayNoThanksBtnRevive = LesserButton(offered, "No, thanks", view.OnBtnNoThanksRevive);

        var spent = page.Group("Spent");
        spent.Text("No revives left", Lettering.Title(60, Palette.Lilac), x: 0, y: -495, width: 800);
        // Continue calls the same method as the refusal above, so running out of revives and
        // declining one lead the same way.
        spent.TextButton("Continue", Hue.Yellow, view.OnBtnNoThanksRevive, x: 0, y: -660, width: 680, height: 184, Icons.Play);
        view.reviveToggle = page.Toggles(offered, spent);
    }

    /// <summary>Stars, the score, and a bar with a mark for each star. It covers the line shown for no score.</summary>
    private static (SceneObject Holder, Label Score, Slider Bar, NV_Stars Stars) ScoreBoard(SceneObject panel, float y)
    {
        const float Height = 460;
        // The two wells have the same place and size, and the second is built over the first. Only
        // the second is returned, as Holder, and hiding it uncovers the empty row of stars and its
        // message.
        var empty = panel.Picture(UiArt.Well, x: 0, y, width: WellWidth, Height).Owner;
        empty.StarRow(x: 0, y: 70, size: 170, spacing: 210, arch: 26);
        empty.Text("No notes hit this time", Lettering.Caption(48), x: 0, y: -110, width: 700);

        var board = panel.Picture(UiArt.Well, x: 0, y, width: WellWidth, Height).Owner;
        var stars = board.Stars(
        [
            board.SparklingStar(x: -215, y: 98, size: 160),
            board.SparklingStar(x: 0, y: 120, size: 180),
            board.SparklingStar(x: 215, y: 98, size: 160),
        ]);
        var score = board.Text("0", Lettering.Title(112), x: 0, y: -50, width: 700);
        // With a maximum of 1 the bar is filled by a share, the same scale as StarShares.
        var bar = board.Bar(Hue.Yellow, max: 1, x: 0, y: -160, width: 700, height: 64);
        // The marks are spaced by the groove that the fill runs in, not by the bar's outer width.
        // Positions count from the middle: on a groove 600 wide, a share of 0.75 lands at 0.25 *
        // 600 = 150 to the right.
        var groove = bar.Fill!.Owner.Parent!;
        foreach (var share in UIEndGame.StarShares)
        {
            bar.Owner.Icon(Icons.StarOn, x: (share - 0.5f) * groove.Rect.Width, y: 2, width: 60);
        }

        return (board, score, bar, stars);
    }

    /// <summary>Kiro drops onto the panel, and then sways there, downcast.</summary>
    private static Animator Loser(SceneObject page, float feet)
    {
        const float DropSeconds = 0.5f;
        // The group's origin is at the feet, and the clips below scale and tilt the group rather
        // than the dancer, so the feet stay on the panel while the dancer plays its own poses.
        var figure = page.Group("Loser", x: 0, y: feet);
        var dancer = figure.Dancer(Characters.BF, x: 0, y: 0, scale: 0.76f);
        var controller = figure.Add<UIEndGameAnimController>();
        var drop = new AnimationClip("Lose", DropSeconds, (target, time) =>
        {
            // The clip runs this for each frame it draws; without the check the dancer would be
            // told to start its pose again every time.
            if (dancer.CurrentState != "Lose")
            {
                dancer.Play("Lose");
            }

            // The height grows from 0.6 to 1 in half a second. OutBack passes 1 before it settles
            // and Lerp does not clamp, so the figure briefly stretches beyond full height.
            target.LocalScale = new Vector3(1, float.Lerp(0.6f, 1, Ease.OutBack.Apply(time / DropSeconds)), 1);
        })
        {
            Ended = controller.OnLoseWait,
        };
        // A full sway takes 4 seconds: 1.5 at one second, 0 at two, -1.5 at three and 0 again at
        // four. That equals the clip's length, so the loop has no jump; change both together.
        var wait = new AnimationClip("Wait", 4, static (target, time) => target.Tilted(1.5f * float.SinPi(time / 2)))
        {
            Loops = true,
        };
        // The sway starts once the state parameter reads Waiting, which is why the drop's end is
        // reported to the controller.
        return controller.m_lose = figure.Add(
            new Animator(drop, wait).When(UIEndGameAnimController.StateParameter, UIEndGameAnimController.Waiting, wait.Name));
    }

    private static void VideoButton(SceneObject parent, string text, Hue hue, Action pressed) =>
        parent.TextButton(text, hue, pressed, x: 0, y: -535, width: 680, height: 184, Icons.Video).Owner.Pulses(0.04f);

    private static SceneObject LesserButton(SceneObject parent, string text, Action pressed, Sprite? icon = null) =>
        parent.TextButton(text, Hue.Violet, pressed, x: 0, y: -722, width: 460, height: 132, icon).Owner;

    /// <summary>
    /// The name completes the art's name, so "win" loads "banner-win".
    /// </summary>
    private static SceneObject Banner(SceneObject parent, string name) =>
        parent.Icon(UiArt.Load("banner-" + name), x: 0, y: BannerRow, width: 1040).Owner.PopsIn(delay: 0.1f, seconds: 0.4f);

    /// <summary>
    /// Pieces released at the end of the 2.5 seconds live 3.2 more, so the last are gone after
    /// about 5.7.
    /// </summary>
    private static ParticleEmitter Confetti(SceneObject root) => root.Group("Confetti", x: 0, y: 900).Add(new ParticleEmitter
    {
        Sprite = UiArt.Confetti,
        Colors = Palette.Festive,
        Area = new Vector2(1080, 120),
        Burst = 70,
        Rate = 30,
        Duration = 2.5f,
        Lifetime = 3.2f,
        StartSpeed = 520,
        StartSize = 40,
        EndScale = 0.8f,
        Gravity = new Vector2(0, -620),
        Drag = 1.3f,
        Spin = 420,
    });
}
