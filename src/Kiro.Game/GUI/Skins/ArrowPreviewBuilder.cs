/*
 * Builds a looping demonstration of arrow sets on a shop page. Build creates the podium, four
 * lanes and the large note, then gives that note an Animator with one clip for each set. The clips
 * share the same lanes, and Pose works out sprites, heights and fading from the clip's time alone.
 */
namespace Kiro.Game;

/// <summary>The skin shop's preview of an arrow set: one large note, and four lanes in which the set's notes land.</summary>
public static class ArrowPreviewBuilder
{
    private const float Scale = ItemSkinContentController.ArrowScale;
    private const float LoopSeconds = 1.6f;
    private const float Drop = 380;

    /// <summary>
    /// The wide gap in the middle leaves room for the podium and the large note at x = 0.
    /// </summary>
    private static readonly float[] LaneX = [-420, -250, 250, 420];

    /// <param name="floor">The height of the receptors.</param>
    public static Image Build(SceneObject page, SkinArrowDataCollection sets, float floor)
    {
        page.Icon(MenuArt.Podium, x: 0, y: floor, width: 340);
        var lanes = LaneX.Select(x => page.Group("Lane", x, y: floor + 20))
            .Select(lane => (Receptor: Picture(lane, y: 0, size: 160), Note: Picture(lane, y: 0, size: 160)))
            .ToArray();

        var preview = Picture(page, y: floor + 240, size: 300 / Scale);
        preview.Owner.Bobs(height: 24);
        preview.Owner.Add(new Animator([.. sets.Select(set => Clip(set, lanes))]));
        return preview;
    }

    private static Image Picture(SceneObject parent, float y, float size) =>
        parent.Group("Arrow", x: 0, y, width: size, height: size).Add(new Image { Sprite = null, KeepsAspect = true });

    /// <summary>
    /// The three arrays share one lane order, left, down, up, right, and need an entry for each
    /// lane, since Pose indexes them by lane number.
    /// </summary>
    private static AnimationClip Clip(SkinArrowDataData set, (Image Receptor, Image Note)[] lanes)
    {
        Sprite?[] notes = [set.NotePink, set.NoteBlue, set.NoteGreen, set.NoteRed];
        Sprite?[] idle = [set.LeftOff, set.DownOff, set.UpOff, set.RightOff];
        Sprite?[] hit = [set.LeftOn, set.DownOn, set.UpOn, set.RightOn];
        return new AnimationClip(ItemSkinContentController.PreviewStateOf(set.SkinID)!, LoopSeconds, Pose) { Loops = true };

        void Pose(SceneObject preview, float time)
        {
            for (var i = 0; i < lanes.Length; i++)
            {
                var (receptor, note) = lanes[i];
                // Each lane runs a quarter loop behind the one before, so notes land 0.4 seconds
                // apart: at time 0 the lanes stand at 0, 0.75, 0.5 and 0.25. Adding 1 keeps the
                // value from going negative, as % would keep the sign.
                var fallen = ((time / LoopSeconds) + 1 - ((float)i / lanes.Length)) % 1;
                note.Sprite = notes[i];
                note.Alpha = Math.Min(1, 5 * fallen);
                note.Owner.Rect.AnchoredPosition = new Vector2(0, Drop * (1 - fallen));
                // A note lands as fallen wraps from 1 to 0, so the receptor lights for the first
                // 0.15 of the next fall, about 0.24 seconds.
                receptor.Sprite = fallen < 0.15f ? hit[i] : idle[i];
            }
        }
    }
}
