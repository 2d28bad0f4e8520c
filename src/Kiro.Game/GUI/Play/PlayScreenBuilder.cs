/*
 * Lays out the in-song display and fills the UIMainGame view's fields with the widgets it makes.
 * The view is added before them because the tap prompt and the pause button need it for their
 * callbacks. A band across the top holds the clock, score and pause button, together with a battle
 * header and a three-star header that occupy the same spot. The countdown and judgement pictures
 * start hidden and carry clips that scale and fade them.
 */
namespace Kiro.Game;

/// <summary>The template of the display over a song. All that stays up during play keeps to the top 280 pixels.</summary>
public static class PlayScreenBuilder
{
    /// <summary>Between the stage and the notes, so that a judgement never hides a note.</summary>
    private const int BehindNotes = -15;

    private const float TopRow = 74;
    private const float BarRow = -62;
    /// <summary>
    /// The player's score sits this far right of the middle and the opponent's equally far left,
    /// leaving room for "VS" between them.
    /// </summary>
    private const float ScoreX = 138;
    private const float ScoreWidth = 170;

    public static void Build(SceneObject root)
    {
        var screen = root.Child("Display");
        var view = root.Add<UIMainGame>();
        screen.AsCanvas(ScreenOrder.Play);
        // The lambda reads the view only when the prompt is tapped, but the view has to be
        // assigned before this line.
        view.tutorialTap = TapPromptBuilder.Build(screen, () => view.StartCountDownSong(true));

        var band = screen.Group("Band", x: 0, y: 820, width: 1080, height: 280);
        band.Picture(UiArt.Fade, x: 0, y: -20, width: 1080, height: 320).Tinted(Palette.Night, 0.75f);
        view.songTimeTxt = band.Chip(Icons.Clock, "00:00", x: -394, y: TopRow, width: 228, height: 76);
        Score(band, view);
        view.pauseBtn = band.IconButton(Icons.Pause, Hue.Violet, view.OnPauseButton, x: 456, y: TopRow, size: 112);
        BattleHeader(band, view);
        ThreeStarHeader(band, view);

        view.startTitleImages = [Countdown(screen, "ready"), Countdown(screen, "set"), Countdown(screen, "go")];
        // Judgements get a canvas of their own, because their sorting order differs from that of
        // the rest of the display.
        Judgements(root.Child("Judgements").AsCanvas(BehindNotes), view);
    }

    /// <summary>The player's half of the scoreboard. The mode's header fills the other half.</summary>
    private static void Score(SceneObject band, UIMainGame view)
    {
        band.Picture(UiArt.Chip, x: 0, y: TopRow, width: 510, height: 100);
        view.scoreTxt = band.Text("0", Lettering.Title(64, Palette.Yellow), x: ScoreX, y: TopRow, width: ScoreWidth);
        view.scoreTxt.Owner.Add(new JumpOnChange { swell = 0.14f });
    }

    /// <summary>A tug of war: the opponent's pink pushes from the left, the player's yellow from the right.</summary>
    private static void BattleHeader(SceneObject band, UIMainGame view)
    {
        // Children count from the bar's row. The label and the opponent's score use TopRow -
        // BarRow, 136, to line up with the player's score.
        var header = view.battleModeHeader = band.Group("Battle", x: 0, y: BarRow);
        header.Text("VS", Lettering.Title(40, Palette.Lilac), x: 0, y: TopRow - BarRow, width: 70);
        view.enemyScoreTxt = header.Text(
            "0", Lettering.Title(56, Palette.Pink), x: -ScoreX, y: TopRow - BarRow, width: ScoreWidth);

        var bar = header.Bar(Hue.Pink, max: 1, x: 0, y: 0, width: 780, height: 68);
        // The fill's parent gives the yellow picture its size, so both colours cover the same
        // area.
        var groove = bar.Fill!.Owner.Parent!;
        // Index 0 puts this picture before the pink fill. Left last, the full-width yellow would
        // cover the pink.
        groove.Picture(
            UiArt.BarFill(Hue.Yellow), x: 0, y: 0, width: groove.Rect.Width, height: groove.Rect.Height).Owner.SiblingIndex = 0;

        // The rail is 11 shorter than the bar at each end, which keeps the knot's centre off the
        // outer edges: 758 of the 780 remain for its travel.
        var knot = bar.Owner.Child("Rail").Stretch(left: 11, right: 11).Group("Knot", x: 0, y: 0);
        knot.Icon(UiArt.Glow, x: 0, y: 0, width: 260).Tinted(Palette.Cream, 0.55f);
        bar.Handle = knot.Rect;

        // The icons stand at -75 and 25, so the holder is moved to centre the pair on the knot.
        const float IconScale = 1.2f;
        // Without the shift the pair's middle would be at (-90 + 30) / 2 = -30. Changing the scale
        // moves that middle, so the offset is multiplied by it too.
        view.m_iconHolder = knot.Group("Icons", x: 25 * IconScale, y: 0);
        view.m_iconHolder.LocalScale = new Vector3(IconScale);

        // Not interactable, so the player cannot drag the score. The view writes to this slider,
        // and GlidingBar connects it to the visible bar.
        view.battleProcess = header.Add(new Slider { Interactable = false });
        header.Add(new GlidingBar { source = view.battleProcess, shown = bar });
    }

    private static void ThreeStarHeader(SceneObject band, UIMainGame view)
    {
        // Shared by the bar and the star marks below, so the stars keep their thirds if the bar is
        // resized.
        const float Width = 690;
        var header = view.threeStarModeHeader = band.Group("Three stars", x: 0, y: BarRow);
        header.Icon(Icons.Music, x: -195, y: TopRow - BarRow, width: 56);
        header.Text("SCORE", Lettering.Title(52, Palette.Lilac), x: -70, y: TopRow - BarRow, width: 170);

        // Stands under the clock, at the same x and size. It ends at -280 and the bar starts at
        // -230, leaving a gap of 50.
        view.healthTxt = header.Chip(Icons.Heart, "", x: -394, y: 0, width: 228, height: 76);
        view.healthTxt.Owner.Add(new JumpOnChange { swell = 0.6f });
        // Width is passed by position between named arguments, so it must stay in the parameter's
        // own place.
        view.songtimeProcess = header.Bar(Hue.Green, max: 1, x: 115, y: 0, Width, height: 60);

        var bar = view.songtimeProcess.Owner;
        // For the first star, 690 * (1/3 - 0.5) - 10 is -125; the others come to 105 and 335. The
        // shift of 10 keeps the last one inside the bar's end at 345.
        var marks = Enumerable.Range(1, 3).Select(third => (Width * ((third / 3f) - 0.5f)) - 10);
        view.starsController = bar.Stars([.. marks.Select(x => bar.SparklingStar(x, y: 4, size: 96))]);
    }

    private static Image Countdown(SceneObject screen, string word)
    {
        var picture = screen.Icon(UiArt.Load("countdown-" + word), x: 0, y: -260, width: 860);
        picture.Sprite!.Prepare();
        // Hidden until played, since the three words share one spot.
        picture.Owner.Hidden().Plays(new AnimationClip("Count", 1, static (target, time) =>
        {
            // Grows from 0.3 to full size in the first quarter second; OutBack swells slightly
            // past 1 before settling.
            target.LocalScale = new Vector3(float.Lerp(0.3f, 1, Ease.OutBack.Apply(time / 0.25f)));
            // The terms rely on Apply holding its input between 0 and 1: at 0.5 s the inputs are 5
            // and -1, which must give 1 - 0.
            target.Opacity = Ease.OutCubic.Apply(time / 0.1f) - Ease.InQuad.Apply((time - 0.75f) / 0.25f);
        }));
        return picture;
    }

    private static void Judgements(SceneObject sheet, UIMainGame view)
    {
        // Array order sets which judgement each index shows, from "miss" at 0 to "sick" at 3.
        view.comboTitleImages = [Judgement("miss"), Judgement("bad"), Judgement("good"), Judgement("sick")];
        view.comboTxt = sheet.Text("", Lettering.Title(60, Palette.Cream), x: 0, y: -268, width: 600);
        // Hidden at first, as there is no combo to show yet.
        view.comboTxt.Owner.Hidden().Add<JumpOnChange>();

        Image Judgement(string word)
        {
            var picture = sheet.Icon(UiArt.Load("judgement-" + word), x: 0, y: -150, width: 420);
            picture.Sprite!.Prepare();
            picture.Owner.Hidden().Plays(new AnimationClip("Judge", 0.5f, static (target, time) =>
            {
                // The growth ends at 0.12 s, well before the fade starts at 0.35 s, so the word is
                // readable at full size in between.
                target.LocalScale = new Vector3(float.Lerp(0.6f, 1, Ease.OutBack.Apply(time / 0.12f)));
                // Halfway through the fade, at 0.425 s, opacity is 1 - 0.25 = 0.75; the drop is
                // steepest at the end.
                target.Opacity = 1 - Ease.InQuad.Apply((time - 0.35f) / 0.15f);
            }));
            return picture;
        }
    }
}
