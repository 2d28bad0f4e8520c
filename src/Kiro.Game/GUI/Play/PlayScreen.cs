/*
 * Builds everything drawn over a song and hands the parts to the UIMainGame view, which it adds to
 * the root. Build creates the view first, since the tap prompt and the pause button call into it.
 * The score, the pause button and both mode headers go into one band at the top; the headers share
 * the same place, so only one can be read at a time. Countdown and judgement pictures are made
 * hidden, each with its own animation.
 */
namespace Kiro.Game;

/// <summary>The template of the display over a song. All that stays up during play keeps to the top 280 pixels.</summary>
public static class PlayScreen
{
    /// <summary>Between the stage and the notes, so that a judgement never hides a note.</summary>
    private const int BehindNotes = -15;

    /// <summary>
    /// Row heights are measured from the band's middle. The score chip spans 24 to 124 and the
    /// battle bar -96 to -28, so the rows stay apart and inside the band's 140 either way.
    /// </summary>
    private const float TopRow = 74;
    private const float BarRow = -62;
    private const float ScoreX = 138;
    private const float ScoreWidth = 170;

    public static void Build(SceneObject root)
    {
        var screen = root.Child("Display");
        var view = root.Add<UIMainGame>();
        screen.AsCanvas(ScreenOrder.Play);
        view.tutorialTap = TapPrompt.Build(screen, () => view.StartCountDownSong(true));

        // The y is the band's middle: at 280 high it spans 680 to 960.
        var band = screen.Group("Band", 0, 820, 1080, 280);
        band.Picture(UiArt.Fade, 0, -20, 1080, 320).Tinted(Palette.Night, 0.75f);
        view.songTimeTxt = band.Chip(Icons.Clock, "00:00", -394, TopRow, 228, 76);
        Score(band, view);
        view.pauseBtn = band.IconButton(Icons.Pause, Hue.Violet, view.OnPauseButton, 456, TopRow, 112);
        BattleHeader(band, view);
        ThreeStarHeader(band, view);

        // Position in the array decides which word the view gets for an index, so keep this order.
        view.startTitleImages = [Countdown(screen, "ready"), Countdown(screen, "set"), Countdown(screen, "go")];
        Judgements(root.Child("Judgements").AsCanvas(BehindNotes), view);
    }

    /// <summary>The player's half of the scoreboard. The mode's header fills the other half.</summary>
    private static void Score(SceneObject band, UIMainGame view)
    {
        // The chip spans -255 to 255 and backs both halves; the score itself takes only 53 to 223.
        band.Picture(UiArt.Chip, 0, TopRow, 510, 100);
        view.scoreTxt = band.Text("0", Lettering.Title(64, Palette.Yellow), ScoreX, TopRow, ScoreWidth);
        view.scoreTxt.Owner.Add(new JumpOnChange { swell = 0.14f });
    }

    /// <summary>A tug of war: the opponent's pink pushes from the left, the player's yellow from the right.</summary>
    private static void BattleHeader(SceneObject band, UIMainGame view)
    {
        // The group stands on the bar's row, so children meant for the top row are raised by
        // TopRow - BarRow, which is 74 + 62 = 136.
        var header = view.battleModeHeader = band.Group("Battle", 0, BarRow);
        header.Text("VS", Lettering.Title(40, Palette.Lilac), 0, TopRow - BarRow, 70);
        view.enemyScoreTxt = header.Text("0", Lettering.Title(56, Palette.Pink), -ScoreX, TopRow - BarRow, ScoreWidth);

        var bar = header.Bar(Hue.Pink, 1, 0, 0, 780, 68);
        var groove = bar.Fill!.Owner.Parent!;
        // The yellow fills the whole groove and goes first among its children, under the pink
        // fill. It shows wherever the pink does not reach.
        groove.Picture(UiArt.BarFill(Hue.Yellow), 0, 0, groove.Rect.Width, groove.Rect.Height).Owner.SiblingIndex = 0;

        var knot = bar.Owner.Child("Rail").Stretch(left: 11, right: 11).Group("Knot", 0, 0);
        knot.Icon(UiArt.Glow, 0, 0, 260).Tinted(Palette.Cream, 0.55f);
        // As the bar's handle, the knot marks the place where the two colours meet.
        bar.Handle = knot.Rect;

        // The icons stand at -75 and 25, so the holder is moved to centre the pair on the knot.
        const float IconScale = 1.2f;
        // Scaled by 1.2, the icons stand at -90 and 30; the shift of 30 brings them to -60 and 60.
        view.m_iconHolder = knot.Group("Icons", 25 * IconScale, 0);
        view.m_iconHolder.LocalScale = new Vector3(IconScale);

        // The view gets a plain slider, which GlidingBar links to the drawn bar. Score code should
        // set this one and leave the drawn bar to the link.
        view.battleProcess = header.Add(new Slider { Interactable = false });
        header.Add(new GlidingBar { source = view.battleProcess, shown = bar });
    }

    private static void ThreeStarHeader(SceneObject band, UIMainGame view)
    {
        const float Width = 690;
        var header = view.threeStarModeHeader = band.Group("Three stars", 0, BarRow);
        header.Icon(Icons.Music, -195, TopRow - BarRow, 56);
        header.Text("SCORE", Lettering.Title(52, Palette.Lilac), -70, TopRow - BarRow, 170);

        view.healthTxt = header.Chip(Icons.Heart, "", -394, 0, 228, 76);
        view.healthTxt.Owner.Add(new JumpOnChange { swell = 0.6f });
        view.songtimeProcess = header.Bar(Hue.Green, 1, 115, 0, Width, 60);

        var bar = view.songtimeProcess.Owner;
        // Marks the end of each third, less 10: -125, 105 and 335 from the bar's middle. Dividing
        // by 3f matters, as whole-number division would give 0, 0 and 1.
        var marks = Enumerable.Range(1, 3).Select(third => (Width * ((third / 3f) - 0.5f)) - 10);
        view.starsController = bar.Stars([.. marks.Select(x => bar.SparklingStar(x, 4, 96))]);
    }

    private static Image Countdown(SceneObject screen, string word)
    {
        var picture = screen.Icon(UiArt.Load("countdown-" + word), 0, -260, 860);
        // Prepared while the screen is being built, ahead of the first showing.
        picture.Sprite!.Prepare();
        picture.Owner.Hidden().Plays(new AnimationClip("Count", 1, static (target, time) =>
        {
            target.LocalScale = new Vector3(float.Lerp(0.3f, 1, Ease.OutBack.Apply(time / 0.25f)));
            // Fades in over 0.1 s, holds, then fades out from 0.75 s to the clip's end. At 0.875 s
            // the second term is 0.5 squared, leaving 0.75.
            target.Opacity = Ease.OutCubic.Apply(time / 0.1f) - Ease.InQuad.Apply((time - 0.75f) / 0.25f);
        }));
        return picture;
    }

    private static void Judgements(SceneObject sheet, UIMainGame view)
    {
        // Ordered from worst to best; the view's indexes depend on it.
        view.comboTitleImages = [Judgement("miss"), Judgement("bad"), Judgement("good"), Judgement("sick")];
        view.comboTxt = sheet.Text("", Lettering.Title(60, Palette.Cream), 0, -268, 600);
        view.comboTxt.Owner.Hidden().Add<JumpOnChange>();

        Image Judgement(string word)
        {
            var picture = sheet.Icon(UiArt.Load("judgement-" + word), 0, -150, 420);
            picture.Sprite!.Prepare();
            picture.Owner.Hidden().Plays(new AnimationClip("Judge", 0.5f, static (target, time) =>
            {
                target.LocalScale = new Vector3(float.Lerp(0.6f, 1, Ease.OutBack.Apply(time / 0.12f)));
                // Stays opaque until 0.35 s and reaches 0 at 0.5 s, the clip's length. Change the
                // three numbers together.
                target.Opacity = 1 - Ease.InQuad.Apply((time - 0.35f) / 0.15f);
            }));
            return picture;
        }
    }
}
