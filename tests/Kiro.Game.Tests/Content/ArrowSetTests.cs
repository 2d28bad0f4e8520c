/*
 * Flattens each arrow skin into one list of sprites (arrows, then buttons, then tails) and
 * compares their names with a fixed list, since the order matters to whoever indexes the arrays.
 */
namespace Kiro.Game.Tests;

public class ArrowSetTests
{
    [Fact]
    public void Every_skin_has_its_own_art_in_the_order_that_the_lanes_index()
    {
        using var world = new TestWorld();
        var table = ArrowSetBuilder.Build();
        string[] notes = ["right", "up", "down", "left"];
        // 4 rival, 4 note, 4 × 3 button and 6 tail names make 26. The buttons run in the reverse
        // order of the notes.
        string[] expected =
        [
            .. notes.Select(lane => $"rival-{lane}"), .. notes.Select(lane => $"note-{lane}"),
            .. new[] { "left", "down", "up", "right" }.SelectMany(lane => new[] { $"pad-{lane}", $"off-{lane}", $"on-{lane}" }),
            .. notes.Select(lane => $"tail-{lane}"), "tail-rival", "tail-pressed",
        ];

        var skins = new[] { SkinChar.None, SkinChar.Arrow01, SkinChar.Arrow02 }.Select(SpritesOf).ToArray();

        Assert.All(skins, sprites => Assert.Equal(expected, sprites.Select(sprite => sprite!.Name)));
        // The names are equal across skins, so only this catches a skin that borrows another's
        // sprites.
        Assert.Distinct(skins.SelectMany(sprites => sprites));
        Assert.Equal(skins[0], SpritesOf(SkinChar.KiroNeon));

        Sprite?[] SpritesOf(SkinChar id) => table.GetSkinArrowByID(id) is { } skin
            ? [.. skin.arrArrowSprite, .. skin.arrButtonUISprite, .. skin.arrTailSprite]
            : [];
    }
}
