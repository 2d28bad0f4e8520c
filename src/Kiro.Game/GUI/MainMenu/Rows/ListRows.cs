/*
 * Makes the rows that show songs, titles and the story week. Detail puts the four possible parts
 * into one row and hands them to an ItemDetailController, which shows one at a time; Mashup needs
 * only a song card. Each row also gets a ClipPlayer from SlideIn, kept in its controller so that
 * whoever fills the list can replay the entrance.
 */
namespace Kiro.Game;

/// <summary>The templates of the rows below the tab strip.</summary>
public static class ListRows
{
    /// <summary>
    /// The time one card takes. The whole clip is longer, 0.52 seconds, as it also covers the
    /// longest wait of 6 * 0.04.
    /// </summary>
    private const float SlideSeconds = 0.28f;
    private const float SlideDistance = 420;
    private const float StaggerSeconds = 0.04f;
    private const int MostStaggered = 6;

    public static void Detail(SceneObject row)
    {
        // Built before the row is placed, because the row's height is read from the card.
        var song = SongCard.Plain(row);
        var detail = row.Place(0, 0, Screen.Size.X, song.m_rectTrsf.Height).Add(new ItemDetailController
        {
            Item = song,
            Tab = Title(row.Group("Title", 0, 0, Screen.Size.X, 120)),
            StoryController = row.Group("Week", 0, 0, Screen.Size.X, 190),
            storyScore = row.Group("Week score", 0, 0, Screen.Size.X, 130),
            m_transitionInAnim = SlideIn(row, song.m_rectTrsf),
        });

        // StoryController exists only once the initialiser above has run, so its contents are
        // added here.
        var week = detail.StoryController;
        var ribbon = week.Picture(UiArt.Ribbon(Hue.Pink), 0, -14, 620, 160).Owner;
        ribbon.Text("WEEK", Lettering.Title(72), -75, 17, 240, TextAlign.Right);
        detail.txtStoryCurrentWeek = ribbon.Text("", Lettering.Title(72, Palette.Yellow), 130, 17, 120, TextAlign.Left);
        // The null action in WeekButton leaves these two without an effect until listeners are
        // added, and ItemDetailController.Init removes those again on each bind.
        detail.btnBackWeek = WeekButton(week, "Previous week", Icons.ChevronLeft, -410);
        detail.btnNextWeek = WeekButton(week, "Next week", Icons.ChevronRight, 410);
        detail.txtStoryScore = detail.storyScore.Chip(Icons.Trophy, "", 0, -8, 680, 92);
    }

    public static void Mashup(SceneObject row)
    {
        var song = SongCard.Mashup(row);
        row.Place(0, 0, Screen.Size.X, song.m_rectTrsf.Height)
            .Add(new ItemMashupDetailController { Item = song, m_transitionInAnim = SlideIn(row, song.m_rectTrsf) });
    }

    /// <summary>
    /// Gives the title's plate, icon and label to the component, which later sets the text, hides
    /// the icon and changes the plate's width.
    /// </summary>
    private static UIMainMenuTabDetail Title(SceneObject part)
    {
        var plate = part.Picture(UiArt.Chip, 0, 0, 800, 92).Owner;
        return part.Add(new UIMainMenuTabDetail
        {
            rtrBackground = plate.Rect,
            imgIconTab = plate.Icon(Icons.Music, -340, 0, 72),
            txtTitleTab = plate.Text("", Lettering.Title(52), 0, 0, 600),
        });
    }

    private static Button WeekButton(SceneObject part, string name, Sprite icon, float x) =>
        part.IconButton(icon, Hue.Yellow, null, x, -4, 120).Named(name);

    /// <summary>Each card comes in from the right a little after the one above it.</summary>
    private static ClipPlayer SlideIn(SceneObject row, UiRect card) =>
        row.Add(new ClipPlayer(new AnimationClip("In", SlideSeconds + (MostStaggered * StaggerSeconds), (target, time) =>
        {
            // Counts from the first row below the background and the strip, so that row does not
            // wait. The clamp keeps the wait between 0 and 0.24 seconds.
            var place = Math.Clamp(target.Get<ListRow>()!.Index - UIMainMenuNew.StartIndex, 0, MostStaggered);
            // Each place shifts the start by 0.04 seconds: place 6 starts at 0.24 and ends at
            // 0.52, just as the clip does.
            var progress = Ease.OutCubic.Apply((time - (place * StaggerSeconds)) / SlideSeconds);
            // Only the song card slides. A title, week selector or score in the same row is not
            // moved by the clip.
            card.AnchoredPosition = new Vector2(SlideDistance * (1 - progress), 0);
            // Fades in twice as fast as it moves, so the card is fully opaque when half the eased
            // distance is left.
            card.Owner.Opacity = Math.Min(1, 2 * progress);
        })));
}
