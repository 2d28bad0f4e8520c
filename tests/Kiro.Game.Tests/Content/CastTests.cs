/*
 * Checks the singers, dancers and pictures of the cast by running them in a test world and looking
 * at rendered pixels, sprite names and the log. Singers come through TemplateOf, which looks up
 * the key in the character table and loads the template at once. Outline turns a captured frame
 * into the coordinates of its covered pixels, so that poses can be compared with idle.
 */
using SkiaSharp;

namespace Kiro.Game.Tests;

public class CastTests
{
    private const int PictureHeight = 320;

    public static TheoryData<Characters> Everyone => [.. Enum.GetValues<Characters>()];

    [Theory]
    [MemberData(nameof(Everyone))]
    public void A_character_strikes_four_poses_that_point_their_way_and_returns_to_idle(Characters id)
    {
        using var world = new TestWorld();
        // Outline takes pure white as empty, so another background would make the whole picture
        // count as the singer.
        world.Add(new Camera { Background = Color.White });
        var singer = TemplateOf(Cast.CreateTable(), id)!.Instantiate();
        var idle = Outline(world);

        // ToDictionary plays the poses one after another on the same singer, so each starts from
        // what the previous one left. The further 0.3 seconds after the last pose are what bring
        // it back to idle.
        var poses = Enum.GetValues<TypeAnim>().ToDictionary(pose => pose, pose =>
        {
            singer.PlayAnim(pose);
            world.Run(0.3);
            return Outline(world);
        });
        world.Run(0.3);

        Assert.Equal("CharIdle", singer.m_Animator!.CurrentState);
        Assert.Equal(id == Characters.BF || id.ToString().StartsWith("Kiro", StringComparison.Ordinal), singer.isPlayer);
        // The largest y is the lowest covered pixel. It must lie between 160 and 164, at the
        // middle of the picture or up to four pixels below.
        Assert.InRange(idle.Max(point => point.Y), PictureHeight / 2, (PictureHeight / 2) + 4);
        Assert.True(poses[TypeAnim.Left].Average(point => point.X) < idle.Average(point => point.X));
        Assert.True(poses[TypeAnim.Right].Average(point => point.X) > idle.Average(point => point.X));
        // A smaller y is higher in the picture, so Up must raise the topmost pixel and Down must
        // lower it.
        Assert.True(poses[TypeAnim.Up].Min(point => point.Y) < idle.Min(point => point.Y));
        Assert.True(poses[TypeAnim.Down].Min(point => point.Y) > idle.Min(point => point.Y));
        Assert.Empty(world.LogLines);
    }

    [Fact]
    public void No_two_pictures_of_the_cast_are_alike()
    {
        using var world = new TestWorld();
        var pictures = new List<string>();
        foreach (var record in Cast.CreateTable().records)
        {
            var icon = record.characterIcon!.Instantiate();
            // A function and not a value, because the sprite has to be read again after
            // SetState(false) has changed it.
            var shown = () => Assert.Single(icon.AllBelow<Image>()).Sprite!;
            Assert.Equal(Cast.Head(record.ID), shown());
            icon.Get<nv_StateVisualToggle>()!.SetState(false);

            Sprite[] sprites = [Cast.Head(record.ID), shown(), record.characterAvatar!, Cast.Portrait(record.ID)];
            // The pixels become text because Distinct compares byte arrays by reference and would
            // find no duplicates among them.
            pictures.AddRange(sprites.Select(sprite => Convert.ToBase64String(((SvgTexture)sprite.Texture).ToRgba(32))));
        }

        Assert.Equal(4 * Everyone.Count, pictures.Distinct().Count());
        Assert.Empty(world.LogLines);
    }

    [Fact]
    public void A_dancer_keeps_dancing_until_it_loses_and_then_droops()
    {
        using var world = new TestWorld();
        var dancer = Cast.AddDancer(world.Add(new Canvas()).Owner, Characters.BF);
        var face = dancer.Owner.Subtree().Single(part => part.Name == "face");
        var standing = face.LocalPosition.Y;
        var faces = new HashSet<string>();
        world.Run(5);
        // Eight beats of half a second, each sampled in its middle. The set must end up with
        // exactly the five faces listed below, so a missing or an extra one fails.
        for (var beat = 0; beat < 8; beat++)
        {
            world.Run(0.25);
            faces.Add(face.Get<Image>()!.Sprite!.Name);
            world.Run(0.25);
        }

        dancer.Play("Lose");
        world.Run(5);

        Assert.Equivalent(new[] { "face Win", "face Left", "face Down", "face Up", "face Right" }, faces, strict: true);
        Assert.Equal("face Lose", face.Get<Image>()!.Sprite!.Name);
        Assert.True(face.LocalPosition.Y < standing);
    }

    [Theory]
    [InlineData("bram.svg", null, null)]
    [InlineData("bram.svg", "</svg>", "")]
    [InlineData("bram.svg", "data-pivot", "data-lost")]
    [InlineData("bram.svg", "id=\"body\"", "id=\"body\" data-parent=\"head\"")]
    [InlineData("cast.json", "\"Bram\":", "\"Nobody\":")]
    public void A_damaged_character_fails_to_load_until_it_is_repaired(string file, string? good, string? bad)
    {
        using var content = new TempFolder();
        var copy = Directory.CreateDirectory(content["art/cast"]).FullName;
        var shipped = Path.Combine(AppContext.BaseDirectory, "assets/art/cast");
        File.Copy(Path.Combine(shipped, "bram.svg"), Path.Combine(copy, "bram.svg"));
        File.Copy(Path.Combine(shipped, "cast.json"), Path.Combine(copy, "cast.json"));
        // The good text is read before the file is deleted, so that it can be written back at the
        // end. A null replacement leaves the file missing.
        var (path, intact) = (Path.Combine(copy, file), File.ReadAllText(Path.Combine(copy, file)));
        File.Delete(path);
        if (good is not null)
        {
            File.WriteAllText(path, intact.Replace(good, bad, StringComparison.Ordinal));
        }

        using var world = new TestWorld(contentFolder: content.Path);
        var table = Cast.CreateTable();
        // Making the table logs nothing even with damaged files; the damage shows only when the
        // template is loaded.
        Assert.Empty(world.LogLines);

        Assert.Null(TemplateOf(table, Characters.Bram));
        Assert.Contains("characters/Bram", Assert.Single(world.LogLines), StringComparison.Ordinal);

        File.WriteAllText(path, intact);
        // The same table and key are asked again, so a failed load must not be remembered.
        Assert.NotNull(TemplateOf(table, Characters.Bram));
    }

    private static Template<NV_CharacterController>? TemplateOf(CharacterConfigCollection table, Characters id) =>
        AssetCatalog.LoadNow<Template<NV_CharacterController>>(table.GetCharacterAssetKey(id.ToString())!);

    /// <summary>The pixels that are not background; y runs down.</summary>
    private static List<(int X, int Y)> Outline(TestWorld world)
    {
        using var picture = world.Capture(PictureHeight);
        var width = picture.Width;
        var covered = picture.Pixels.Index().Where(pixel => pixel.Item != SKColors.White);
        // Pixels are numbered row by row: at a width of 100, index 205 is x 5, y 2.
        return [.. covered.Select(pixel => (pixel.Index % width, pixel.Index / width))];
    }
}
