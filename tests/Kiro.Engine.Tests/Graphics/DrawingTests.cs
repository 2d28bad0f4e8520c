/*
 * Tests what the engine draws by building a small scene, capturing it as a bitmap and reading
 * pixels. Most scenes hang from a shared sheet, whose children are placed in units from the middle
 * of a 1080 by 1920 screen. AssertPixels captures at full height, so one unit is one pixel there.
 * Tests of art made by a worker capture repeatedly until the expected colours appear, and count
 * reads of the source to tell whether art was kept or let go of.
 */
using SkiaSharp;

namespace Kiro.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly TestWorld world = new();
    private readonly SceneObject sheet = Ui.Sheet();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_sprite_stands_upright_and_is_tinted_faded_or_added()
    {
        var redTopLeft = Ui.Square("white", "<rect width='20' height='20' fill='red'/>");
        sheet.Child("upright").Place(0, 400, 200, 200).Add(new Image(redTopLeft));
        sheet.Child("tinted").Place(0, 0, 200, 200).Add(new Image(Ui.Square("yellow")) { Color = new Color(0, 1, 1) });
        sheet.Child("added").Place(100, 0, 100, 200).Add(new Image { Color = Red, IsAdditive = true });
        var faded = sheet.Child("group");
        faded.Opacity = 0.4f;
        faded.Child("faded").Place(0, -400, 200, 200).Add(new Image(Ui.Square("white")) { Alpha = 0.5f });

        // Yellow tinted with cyan leaves lime, and adding red over its right half gives yellow.
        // The group's opacity 0.4 times alpha 0.5 is 0.2, and 0.2 of 255 is 51.
        AssertPixels(
            (-50, 450, SKColors.Red), (50, 450, SKColors.White), (-50, 350, SKColors.White),
            (0, 0, SKColors.Lime), (75, 0, SKColors.Yellow), (0, -400, new SKColor(51, 51, 51)));
    }

    [Fact]
    public void A_sliced_sprite_keeps_the_width_of_each_border()
    {
        var frame = Ui.Square("red", "<rect x='8' y='4' width='20' height='20' fill='blue'/>");
        sheet.Child("panel").Place(0, 0, 800, 400).Add(new Image(frame with { Border = new Border(12, 8, 16, 20) }));

        // The panel's left edge is at -400 and the blue starts 8 units into the art, so the red
        // rim must end at -392, between the first two samples. Stretched along with the panel it
        // would be far wider.
        AssertPixels(
            (-397, 0, SKColors.Red), (-389, 0, SKColors.Blue), (391, 0, SKColors.Red), (385, 0, SKColors.Blue),
            (0, 199, SKColors.Red), (0, 193, SKColors.Blue), (0, -187, SKColors.Red), (0, -181, SKColors.Blue));
    }

    [Fact]
    public void Cameras_sort_their_own_layer_and_canvases_go_between_cameras()
    {
        // The sheet is drawn after the camera ordered -1 and before the one ordered 1. Each strip
        // starts further right than the one it must cover, so the colour just right of each start
        // shows which was drawn on top.
        var camera = world.Add(new Camera { SortingOrder = -1 });
        camera.Owner.At(1, 0);
        world.Add(new Camera { SortingOrder = 1, SeenLayer = 1 });
        Strip("red", fromX: -100).SortingOrder = 1;
        Strip("blue", fromX: -200);
        // The lime strip's own order is 0, below red's 1; the offset of 5 on its group is what
        // lifts it over red.
        var group = new SceneObject("group") { SortingOffset = 5 };
        Strip("lime", fromX: 0).Owner.SetParent(group);
        sheet.Child("panel").Place(300, 0, 400, 100).Add(new Image());
        world.Add(new SpriteRenderer(Ui.Square("yellow"))).Owner.At(200 / Sprite.PixelsPerUnit, 0).Layer = 1;

        AssertPixels(
            (-220, 0, SKColors.Black), (-150, 0, SKColors.Blue), (-50, 0, SKColors.Red), (50, 0, SKColors.Lime),
            (150, 0, SKColors.White), (200, 0, SKColors.Yellow));

        SpriteRenderer Strip(string fill, float fromX)
        {
            var strip = world.Add(new SpriteRenderer(Ui.Square(fill) with { Pivot = Anchor.Left }) { Size = new Vector2(20, 2) });
            // The first camera is moved off the origin, so the strip's place is worked out from
            // the screen point where its left edge must appear.
            strip.Owner.Position = camera.ScreenToWorld(Ui.Middle + new Vector2(fromX, 0));
            return strip;
        }
    }

    [Fact]
    public void A_sprite_renderer_without_a_sprite_fills_its_size_only_if_it_is_plain()
    {
        world.Add(new Camera());
        world.Add(new SpriteRenderer { IsPlainWithoutSprite = true, Size = new Vector2(2, 2), Color = Red });
        // This one is larger and sorted on top, so it would turn both samples blue if it drew
        // anything.
        world.Add(new SpriteRenderer { Size = new Vector2(20, 20), Color = Blue, SortingOrder = 1 });

        AssertPixels((0, 0, SKColors.Red), (0, 400, SKColors.Black));
    }

    [Fact]
    public void A_mask_clips_its_children_alone_even_if_one_of_them_throws()
    {
        // Broken throws whenever it is drawn, so the world has to be told to expect exceptions.
        world.ExpectsExceptions = true;
        var window = sheet.Child("window").Place(0, 0, 400, 400).Add(new Mask { CornerRadius = 100 }).Owner;
        window.Add(new Broken());
        window.Child("broken").Add(new Broken());
        window.Child("inside").Place(0, 0, 900, 900).Add(new Image { Color = Red });
        sheet.Child("outside").Place(0, 600, 100, 100).Add(new Image { Color = Blue });

        // The mask reaches 200 from the middle, so 190 is inside and 210 is not. At (190, 190) the
        // point is about 127 from the corner circle's centre at (100, 100), beyond its radius of
        // 100, so it is cut off. The blue sibling shows that the clip ended with the mask, despite
        // the exceptions.
        AssertPixels((0, 190, SKColors.Red), (0, 210, SKColors.Black), (190, 190, SKColors.Black), (0, 600, SKColors.Blue));
    }

    [Fact]
    public void An_outline_surrounds_its_letter()
    {
        var style = Ui.Lettering with { Size = 400, OutlineWidth = 20, OutlineColor = Red };
        sheet.Child("label").Place(0, 0, 0, 0).Add(new Label("I", style));
        using var picture = world.Capture();

        var across = Enumerable.Range(0, picture.Width).Select(x => picture.GetPixel(x, picture.Height / 2));
        // Blended edge pixels become spaces, as does the black around the letter. The pattern
        // wants 9 or 10 pure red pixels on each side of the white stem, with at most one blended
        // pixel between the colours.
        var pure = across.Select(pixel => pixel == SKColors.Red ? 'r' : pixel == SKColors.White ? 'w' : ' ');

        Assert.Matches("^ +r{9,10} ?w{20,} ?r{9,10} +$", string.Concat(pure));
    }

    /// <summary>
    /// The cases cover letters with no plain form, an accented letter that falls back to its base
    /// letter, and a character made of two UTF-16 units that must give a single question mark.
    /// </summary>
    [Theory]
    [InlineData("漢字", "??")]
    [InlineData("Tiếng", "Tieng")]
    [InlineData("a🎵b\uFFFE", "a?b?")]
    public void A_letter_that_the_font_lacks_is_drawn_plain_or_as_a_question_mark(string text, string drawnAs)
    {
        var label = sheet.Child("label").Place(0, 0, 0, 0).Add(new Label(text, Ui.Lettering));
        using var actual = world.Capture();
        label.Text = drawnAs;
        using var expected = world.Capture();

        // Two blank pictures would be equal as well, so first make sure that something was drawn.
        Assert.Contains(SKColors.White, actual.Pixels);
        Assert.True(expected.GetPixelSpan().SequenceEqual(actual.GetPixelSpan()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Long_text_stays_inside_its_rectangle(bool wraps)
    {
        var text = string.Join(' ', Enumerable.Repeat("far too wordy", 500));
        sheet.Child("label").Place(0, 0, 400, 300).Add(new Label(text, Ui.Lettering) { Wraps = wraps });
        using var picture = world.Capture();

        var inked = picture.Pixels.Index().Where(pixel => pixel.Item != SKColors.Black).ToArray();

        Assert.NotEmpty(inked);
        // This capture is 540 by 960, half the screen's size, so the 400 by 300 label becomes 200
        // by 150 around (270, 480), with its corner at (170, 405). Column and row come from the
        // pixel's index by remainder and division by the width.
        Assert.All(
            inked,
            pixel => Assert.True(SKRectI.Create(170, 405, 200, 150).Contains(pixel.Index % 540, pixel.Index / 540)));
    }

    [Fact]
    public void A_render_texture_shows_what_its_camera_sees_in_the_same_frame()
    {
        using var texture = new RenderTexture(64, 64);
        world.Add(new Camera { Target = texture, OrthographicSize = 1, Background = Blue, SortingOrder = 5 });
        var subject = world.Add(new MeshRenderer { Color = Red }).Owner.At(0, 0.5f);
        sheet.Child("monitor").Place(0, 0, 400, 400).Add(new Image(new Sprite(texture)));
        // The camera sees one unit up and down across 400 pixels, so the subject at 0.5 appears
        // 100 pixels above the middle.
        AssertPixels((0, 100, SKColors.Red), (0, -100, SKColors.Blue), (0, 300, SKColors.Black));

        subject.At(0, -0.5f);
        // One capture follows the move, so a texture that lagged a frame behind would still show
        // the old position.
        AssertPixels((0, 100, SKColors.Blue), (0, -100, SKColors.Red));
    }

    /// <summary>
    /// The cases are a file that does not exist, text that is not XML, an SVG with no size or
    /// content, and one cut off in the middle of a tag.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not a picture")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg'/>")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 9 9'><rect width='9' hei")]
    public void A_missing_or_damaged_picture_is_logged_once_and_draws_nothing(string? content)
    {
        if (content is not null)
        {
            File.WriteAllText(world.Folder["bad.svg"], content);
        }

        sheet.Child("behind").Stretch().Add(new Image { Color = Blue });
        sheet.Child("bad").Stretch().Add(new Image(Sprite.Load(world.Folder["bad.svg"])));

        AssertPixels((0, 0, SKColors.Blue));
        // The second capture draws the bad picture again, and there must still be just one log
        // line about it.
        AssertPixels((0, 0, SKColors.Blue));
        Assert.Single(world.LogLines, line => line.Contains("bad.svg"));
    }

    [Fact]
    public void Art_is_rasterised_anew_for_a_slightly_larger_window()
    {
        var sprite = Ui.Square("white", "<rect width='20' height='40' fill='red'/>");
        sheet.Child("edge").Place(0, 0, 40, 40).Add(new Image(sprite));
        world.Capture(height: 960).Dispose();

        // The old raster serves until a worker has made the new one.
        bool IsSharp()
        {
            using var picture = world.Capture(height: 1152);
            // At height 1152 the scale is 0.6, so the picture is 648 wide and the red half ends
            // exactly at column 324. The smaller raster, scaled up, would blur that edge.
            return (picture.GetPixel(323, 576), picture.GetPixel(324, 576)) == (SKColors.Red, SKColors.White);
        }

        Assert.True(SpinWait.SpinUntil(IsSharp, TimeSpan.FromSeconds(30)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(10)]
    public void Art_left_undrawn_for_a_while_is_let_go_of_and_comes_back_when_wanted(int? keptFrames)
    {
        // Without an explicit limit the test waits out five seconds' worth of frames before
        // settling.
        var undrawnFrames = keptFrames ?? 5 * Clock.TargetFrameRate;
        var reads = new Dictionary<string, int> { ["recent"] = 0, ["stale"] = 0 };
        sheet.Child("recent").Place(-100, 0, 40, 40).Add(new Image(Counted("red")));
        var stale = sheet.Child("stale").Place(100, 0, 40, 40);
        stale.Add(new Image(Counted("blue")));
        Assert.True(SpinWait.SpinUntil(() => Shows(SKColors.Blue), TimeSpan.FromSeconds(30)));

        stale.SetActive(false);
        // Runs one frame more than the limit, so the hidden art falls outside it while the other,
        // drawn in each of these frames, stays inside.
        for (var frame = 0; frame <= undrawnFrames; frame++)
        {
            world.Capture(height: 96).Dispose();
        }

        if (keptFrames is { } frames)
        {
            Memory.ReleaseArt(keepArtDrawnInLast: frames);
        }
        else
        {
            Memory.Settle();
        }

        stale.SetActive(true);

        Assert.True(SpinWait.SpinUntil(() => Shows(SKColors.Blue), TimeSpan.FromSeconds(30)));
        // The second read of the stale art proves that it was let go of and made again; the recent
        // art was kept, so its source was read once.
        Assert.Equal(new Dictionary<string, int> { ["recent"] = 1, ["stale"] = 2 }, reads);

        Sprite Counted(string fill)
        {
            var name = fill == "red" ? "recent" : "stale";
            return Sprite.FromSvg(name, new Vector2(40), () =>
            {
                // The source may be read on a worker thread, so the count is guarded.
                lock (reads)
                {
                    reads[name]++;
                }

                return $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 40'><rect width='40' height='40' fill='{fill}'/></svg>";
            });
        }

        bool Shows(SKColor color)
        {
            using var picture = world.Capture(Screen.Height);
            return picture.GetPixel(640, 960) == color;
        }
    }

    [Fact]
    public void A_settle_may_keep_the_art_prepared_since_a_load_began_and_let_go_of_what_was_drawn_as_it_began()
    {
        var reads = new Dictionary<string, int> { ["red"] = 0, ["blue"] = 0 };
        var (drawn, prepared) = (Counted("red"), Counted("blue"));
        var card = sheet.Child("card").Place(-100, 0, 40, 40);
        card.Add(new Image(drawn));
        Assert.True(SpinWait.SpinUntil(() => Shows(-100, SKColors.Red), TimeSpan.FromSeconds(30)));

        card.SetActive(false);
        // Prepares the art at the scale it will be shown at, 40 units wide, without drawing it.
        prepared.Prepare(40 / prepared.Size.X);
        Assert.True(SpinWait.SpinUntil(() => !Scene.IsPreparingArt, TimeSpan.FromSeconds(30)));
        for (var frame = 0; frame < 10; frame++)
        {
            world.Capture(height: 96).Dispose();
        }

        // Ten frames have passed since red was hidden and blue was prepared. Red was not drawn in
        // the last frame, so it goes; blue was prepared within the last 12, so it stays and is
        // read just once.
        Memory.Settle(keepArtDrawnInLast: 1, keepArtPreparedInLast: 12);
        card.SetActive(true);
        sheet.Child("play").Place(100, 0, 40, 40).Add(new Image(prepared));

        Assert.True(SpinWait.SpinUntil(() => Shows(-100, SKColors.Red) && Shows(100, SKColors.Blue), TimeSpan.FromSeconds(30)));
        Assert.Equal(new Dictionary<string, int> { ["red"] = 2, ["blue"] = 1 }, reads);

        Sprite Counted(string fill) => Sprite.FromSvg(fill, new Vector2(40), () =>
        {
            lock (reads)
            {
                reads[fill]++;
            }

            return $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 40'><rect width='40' height='40' fill='{fill}'/></svg>";
        });

        bool Shows(int x, SKColor color)
        {
            using var picture = world.Capture(Screen.Height);
            return picture.GetPixel(540 + x, 960) == color;
        }
    }

    /// <summary>Points are screen pixels from the middle of the screen, with y up.</summary>
    private void AssertPixels(params (int X, int Y, SKColor Color)[] expected)
    {
        using var picture = world.Capture(Screen.Height);
        // Copies the expected points with the colours found, so a failure shows the actual colours
        // beside the expected ones. Bitmap rows run down, so y is flipped: (0, -400) is read at
        // row 1360.
        Assert.Equal(expected, expected.Select(point => point with { Color = picture.GetPixel(540 + point.X, 960 - point.Y) }));
    }

    private sealed class Broken : Drawable
    {
        protected override void Draw(Painter painter) => throw new InvalidOperationException("broken");
    }
}
