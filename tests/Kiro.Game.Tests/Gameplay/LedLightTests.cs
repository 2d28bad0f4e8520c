/*
 * Checks that a light group fades its sprites and meshes between zero and the alphas they were set
 * up with. The constructor builds the children first, then has the group select them and go dark,
 * so each test starts from zero; time moves only when the world is run.
 */
namespace Kiro.Game.Tests;

public sealed class LedLightTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Material shared = new() { Colors = { [Material.TintColor] = Color.White.WithAlpha(0.6f) } };
    private readonly LedLight group;

    public LedLightTests()
    {
        group = world.Add(new LedLight { force = true });
        group.Owner.Child("Sprite").Add(new SpriteRenderer { Alpha = 0.4f });
        group.Owner.Child("First mesh").Add(new MeshRenderer { Material = shared });
        group.Owner.Child("Second mesh").Hidden().Add(new MeshRenderer { Material = shared });
        group.Owner.Child("Colourless").Add(new ParticleEmitter { Sprite = EffectArt.Spark, Material = new Material() });
        group.Owner.Select();
        group.SetAllToZeroAlpha();
        world.Run(0.1);
    }

    /// <summary>
    /// Reads the mesh's alpha through the group, not through the shared material, which must keep
    /// its 0.6.
    /// </summary>
    private (float Sprite, float Mesh) Alphas =>
        (group.spriteRenderers[0].Alpha, group.meshRenderers[1].Material!.Colors[Material.TintColor].A);

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_group_fades_to_the_scenes_alphas_on_materials_of_its_own()
    {
        Assert.Equal((0, 0), Alphas);
        Assert.Equal(0.6f, shared.Colors[Material.TintColor].A);

        group.SetFadeInLight(1);
        // The extra 0.1 s lets the one-second fade finish, so the alphas can be compared exactly.
        world.Run(1.1);
        Assert.Equal((0.4f, 0.6f), Alphas);

        group.SetFadeOutLight(1);
        world.Run(1.1);
        Assert.Equal((0, 0), Alphas);

        group.SetAllToFullAlpha();
        world.Run(0.1);
        Assert.Equal((0.4f, 0.6f), Alphas);
        // A material without a tint is logged by its object's name and does not stop the others.
        Assert.Equal(["ERROR Colourless"], world.LogLines);
    }

    [Fact]
    public void A_flash_lasts_three_tenths_of_a_second()
    {
        group.SetLightInstant();
        world.Run(0.25);
        Assert.Equal((0.4f, 0.6f), Alphas);

        world.Run(0.1);
        Assert.Equal((0, 0), Alphas);
    }
}
