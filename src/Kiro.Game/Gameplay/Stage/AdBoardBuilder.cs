/*
 * Builds two boards that hang by ropes from hooks at RiggingY, and a caption between them. Build
 * hands the boards' animators and the caption to an AdmixBoard on the hidden root. A board is one
 * hook with its ropes and card as children, so its clips need to move only the hook: a drop that
 * ends at the rigging, then an endless swing.
 */
namespace Kiro.Game;

/// <summary>Two signs that hang over the singers' heads. They are laid out in reference pixels, like a screen.</summary>
internal static class AdBoardBuilder
{
    private const float RiggingY = 960;
    private const float RopeLength = 265;
    private const float Width = 250;
    private const float Height = 150;
    private const float DropSeconds = 0.6f;

    /// <summary>The boards come back inactive, to be woken once the player's A/B test is known.</summary>
    public static AdmixBoard Build(SceneObject stage)
    {
        var root = stage.Child("Ad boards").Hidden();
        root.LocalScale = Vector3.One / Sprite.PixelsPerUnit;
        root.SortingOffset = StageSet.BoardsOrder;
        var left = Board(root, x: -290, sign => sign.Icon(UiArt.Logo, x: 0, y: 0, width: 180));
        var right = Board(root, x: 290, sign =>
        {
            sign.Icon(Icons.Gift, x: -62, y: 2, width: 72);
            sign.Paragraph("Daily\ngifts", Lettering.Title(38, Palette.Yellow), x: 40, y: 2, width: 120, height: 100);
        });
        return root.Add(new AdmixBoard
        {
            animBoardLeft = left,
            animBoardRight = right,
            caption = root.Text("", Lettering.Caption(30), x: 0, y: RiggingY - RopeLength - 45, width: 300),
        });
    }

    private static Animator Board(SceneObject root, float x, Action<SceneObject> letter)
    {
        var hook = root.Child("Board").At(x, y: RiggingY);
        foreach (var ropeX in (float[])[-Width / 3, Width / 3])
        {
            // Centred on the hook: 275 run down, the last 10 past the card's top edge at -265, and
            // 275 run up above the rigging.
            hook.Group("Rope", x: ropeX, y: 0, width: 6, height: 2 * (RopeLength + 10)).Add(new Image { Color = Palette.Ink });
        }

        letter(hook.Picture(UiArt.VioletCard, x: 0, y: -RopeLength - (Height / 2), Width, Height).Owner);
        // The sine takes 4 seconds for a full turn, which is the clip's length, so the swing
        // between -1 and 1 loops without a jump.
        return hook.Add(new Animator(
            new AnimationClip("Hang", 4, (board, time) => board.LocalAngles = new Vector3(0, 0, float.SinPi(time / 2)))
            {
                Loops = true,
            },
            new AnimationClip(AdmixBoard.ShowTrigger, DropSeconds, Drop) { Next = "Hang" }));

        // Starts 415 above the rigging, is 52 above it after 0.3 seconds and reaches it at 0.6,
        // slowing all the way.
        void Drop(SceneObject board, float time) =>
            board.At(x, y: RiggingY + ((RopeLength + Height) * MathF.Pow(1 - (time / DropSeconds), 3)));
    }
}
