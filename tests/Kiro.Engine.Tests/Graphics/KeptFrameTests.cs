/*
 * Checks that a picture redrawn just where it changed matches the same frame drawn whole. Build
 * lays out a sheet, an edit or an added object changes it, world.Step runs a frame, and
 * CompareKept gives null when the two pictures agree. RedrawnShare then tells how much of the kept
 * picture was drawn again. The order matters: the first comparison fills the kept picture, so an
 * edit has to come after it to count as a partial change.
 */
using SkiaSharp;

namespace Kiro.Engine.Tests;

public sealed class KeptFrameTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);

    private readonly TestWorld world = new();
    private readonly SceneObject sheet = Ui.Sheet();

    public void Dispose() => world.Dispose();

    public static TheoryData<string> Changes => new(Edits.Keys);

    /// <summary>
    /// The keys double as the case names of the theory below, so a new entry becomes a test case by
    /// itself. An edit has to stay small, as the theory lets at most 0.35 of the picture be
    /// redrawn.
    /// </summary>
    private static Dictionary<string, Action<Board>> Edits { get; } = new()
    {
        ["nothing"] = _ => { },
        ["a move"] = board => board.Box.Owner.LocalPosition += new Vector3(37, -12, 0),
        ["a tint"] = board => board.Box.Color = new Color(0, 1, 0),
        ["a fade"] = board => board.Box.Alpha = 0.5f,
        ["a turn"] = board => board.Glow.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f),
        ["new text"] = board => board.Label.Text = "two words",
        ["a moved clip"] = board => board.Window.LocalPosition += new Vector3(0, 50, 0),
        ["scrolling in a clip"] = board => board.Inside.Owner.LocalPosition += new Vector3(0, -80, 0),
        ["an order"] = board => board.Glow.Owner.SiblingIndex = 1,
        ["a removal"] = board => board.Glow.Owner.Destroy(),
        ["an addition"] = board => board.Sheet.Child("new").Place(-300, -700, 120, 120).Add(new Image { Color = Red }),
        ["a change of art"] = board => board.Box.Sprite = Ui.Square("lime", "<circle cx='20' cy='20' r='9' fill='blue'/>"),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_picture_drawn_anew_only_where_it_changed_is_the_frame_drawn_whole(string change)
    {
        var board = Build();
        using var kept = new KeptPicture(480);
        world.Step();
        Assert.Null(world.CompareKept(kept));
        // Nothing was kept before this first comparison, so the whole picture is drawn.
        Assert.Equal(1, kept.Frame.RedrawnShare);

        Edits[change](board);
        world.Step();
        Assert.Null(world.CompareKept(kept));
        Assert.InRange(kept.Frame.RedrawnShare, change == "nothing" ? 0 : 0.001f, 0.35f);

        // A further frame without an edit must redraw nothing, which shows that the change is not
        // carried over.
        world.Step();
        Assert.Null(world.CompareKept(kept));
        Assert.Equal(0, kept.Frame.RedrawnShare);
    }

    [Fact]
    public void A_picture_that_is_forgotten_or_resized_is_drawn_whole()
    {
        Build();
        using var kept = new KeptPicture(480);
        world.Step();
        world.CompareKept(kept);
        kept.Frame.Forget();
        // The board holds no magenta, so a part left undrawn after Forget would show up in the
        // comparison.
        kept.Canvas.Clear(SKColors.Magenta);

        Assert.Null(world.CompareKept(kept));
        Assert.Equal(1, kept.Frame.RedrawnShare);

        using var larger = new KeptPicture(640);
        larger.Frame.Forget();
        Assert.Null(world.CompareKept(larger));
    }

    [Fact]
    public void A_frame_changed_all_over_is_drawn_whole_elsewhere_and_the_kept_picture_catches_up_after()
    {
        var board = Build();
        using var kept = new KeptPicture(480);
        using var window = new KeptPicture(480);
        world.Step();
        Assert.Null(world.CompareKept(kept, window, out var isOnKept));
        Assert.False(isOnKept);

        Edits["a move"](board);
        world.Step();
        Assert.Null(world.CompareKept(kept, window, out isOnKept));
        Assert.True(isOnKept);
        // The share is 1 although just the box moved: the frame before was drawn elsewhere, so the
        // kept picture still had to be filled.
        Assert.Equal(1, kept.Frame.RedrawnShare);

        // The cover is as large as the back, 1080 by 1920, so it changes the frame all over.
        sheet.Child("cover").Place(0, 0, 1080, 1920).Add(new Image { Color = Red });
        world.Step();
        Assert.Null(world.CompareKept(kept, window, out isOnKept));
        Assert.False(isOnKept);

        Edits["a tint"](board);
        world.Step();
        Assert.Null(world.CompareKept(kept, window, out isOnKept));
        Assert.True(isOnKept);
    }

    private Board Build()
    {
        sheet.Child("back").Place(0, 0, 1080, 1920).Add(new Image { Color = new Color(0.1f, 0.1f, 0.4f) });
        var box = sheet.Child("box").Place(-200, 300, 200, 200).Add(new Image(Ui.Square("red")));
        var window = sheet.Child("window").Place(0, -300, 600, 400).Add(new Mask { CornerRadius = 60 }).Owner;
        // At 900 tall in a window of 400, it spans the clip from top to bottom both before and
        // after the scroll of 80.
        var inside = window.Child("inside").Place(0, 0, 300, 900).Add(new Image(Ui.Square("yellow")));
        var style = Ui.Lettering with { OutlineWidth = 8, OutlineColor = Red, ShadowDrop = 6 };
        var label = sheet.Child("label").Place(0, 700, 800, 200).Add(new Label("one", style));
        var glow = sheet.Child("glow").Place(300, 0, 300, 300).Add(new Image { Color = Red, IsAdditive = true });
        return new Board(sheet, box, window, inside, label, glow);
    }

    private sealed record Board(SceneObject Sheet, Image Box, SceneObject Window, Image Inside, Label Label, Image Glow);
}
