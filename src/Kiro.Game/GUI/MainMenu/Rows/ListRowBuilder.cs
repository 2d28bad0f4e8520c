/*
 * Builds the two row templates that the menu's list fills again and again. A detail row holds a
 * song card, a title, a week selector and a week score together, and ItemDetailController.Init
 * later shows the one that fits the data. A mashup row holds a song card alone. Both get their
 * entrance from SlideIn, whose clip RefreshItems plays on the rows on show.
 */
namespace Kiro.Game;

/// <summary>The templates of the rows below the tab strip.</summary>
public static class ListRowBuilder
{
    private const float SlideSeconds = 0.28f;
    private const float SlideDistance = 420;
    private const float StaggerSeconds = 0.04f;
    /// <summary>
    /// Rows past the seventh start together with it, which bounds the clip at 0.28 + 6 * 0.04 =
    /// 0.52 seconds however long the list is.
    /// </summary>
    private const int MostStaggered = 6;

    public static void Detail(SceneObject row)
    {
        // The card comes first because the row takes its height. Init changes that height when
        // another part is shown.
        var song = SongCardBuilder.Plain(row);
        var detail = row.Place(x: 0, y: 0, width: Screen.Size.X, height: song.m_rectTrsf.Height).Add(new ItemDetailController
        {
            Item = song,
            Tab = Title(row.Group("Title", x: 0, y: 0, width: Screen.Size.X, height: 120)),
            StoryController = row.Group("Week", x: 0, y: 0, width: Screen.Size.X, height: 190),
            storyScore = row.Group("Week score", x: 0, y: 0, width: Screen.Size.X, height: 130),
            m_transitionInAnim = SlideIn(row, song.m_rectTrsf),
        });

        // The week's widgets are added after the controller, since they hang in the groups made in
        // its initialiser.
        var week = detail.StoryController;
        var ribbon = week.Picture(UiArt.Ribbon(Hue.Pink), x: 0, y: -14, width: 620, height: 160).Owner;
        ribbon.Text("WEEK", Lettering.Title(72), x: -75, y: 17, width: 240, TextAlign.Right);
        // Left empty here; ShowWeek writes the number.
        detail.txtStoryCurrentWeek = ribbon.Text(
            "", Lettering.Title(72, Palette.Yellow), x: 130, y: 17, width: 120, TextAlign.Left);
        // Both week buttons are made without an action. Init clears their listeners on each bind,
        // so an action has to be added after Init has run.
        detail.btnBackWeek = WeekButton(week, "Previous week", Icons.ChevronLeft, -410);
        detail.btnNextWeek = WeekButton(week, "Next week", Icons.ChevronRight, 410);
        detail.txtStoryScore = detail.storyScore.Chip(Icons.Trophy, "", x: 0, y: -8, width: 680, height: 92);
    }

    public static void Mashup(SceneObject row)
    {
        var song = SongCardBuilder.Mashup(row);
        row.Place(x: 0, y: 0, width: Screen.Size.X, height: song.m_rectTrsf.Height)
            .Add(new ItemMashupDetailController { Item = song, m_transitionInAnim = SlideIn(row, song.m_rectTrsf) });
    }

    private static UIMainMenuTabDetail Title(SceneObject part)
    {
        // The plate is 800 wide as built, and InitMiniTabData narrows it through rtrBackground for
        // a title without an icon.
        var plate = part.Picture(UiArt.Chip, x: 0, y: 0, width: 800, height: 92).Owner;
        return part.Add(new UIMainMenuTabDetail
        {
            rtrBackground = plate.Rect,
            imgIconTab = plate.Icon(Icons.Music, x: -340, y: 0, width: 72),
            txtTitleTab = plate.Text("", Lettering.Title(52), x: 0, y: 0, width: 600),
        });
    }

    private static Button WeekButton(SceneObject part, string name, Sprite icon, float x) =>
        part.IconButton(icon, Hue.Yellow, null, x, y: -4, size: 120).Named(name);

    /// <summary>Each card comes in from the right a little after the one above it.</summary>
    private static ClipPlayer SlideIn(SceneObject row, UiRect card) =>
        row.Add(new ClipPlayer(new AnimationClip("In", SlideSeconds + (MostStaggered * StaggerSeconds), (target, time) =>
        {
            // The index is read while the clip plays, because a recycled row can stand for another
            // index each time. The first row below the strip (index 2) gets place 0, index 5 gets
            // 3, and index 20 is held at 6.
            var place = Math.Clamp(target.Get<ListRow>()!.Index - UIMainMenuNew.StartIndex, 0, MostStaggered);
            // A row at place 3 waits 0.12 seconds, so it gets 0 at 0.12 and 1 at 0.40.
            var progress = Ease.OutCubic.Apply((time - (place * StaggerSeconds)) / SlideSeconds);
            // Moves the card inside the row and leaves the row's own position to the list. At
            // progress 0.5 the card is 210 to the right and, by the next line, already opaque.
            card.AnchoredPosition = new Vector2(SlideDistance * (1 - progress), 0);
            card.Owner.Opacity = Math.Min(1, 2 * progress);
        })));
}
