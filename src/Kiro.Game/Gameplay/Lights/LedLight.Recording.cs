/*
 * Records the opacity that each light visual starts with, which the group's fades and flashes
 * later multiply by a share from 0 to 1. KeepOriginalAlpha fills the three dictionaries that those
 * fades walk, so it has to run before they change an alpha. CopyMaterials comes before the reading
 * of material colours, so that fading leaves the source materials untouched.
 */
namespace Kiro.Game;

public sealed partial class LedLight
{
    private readonly Dictionary<SpriteRenderer, float> spriteRenderers_dic = [];

    // A material that several renderers share is listed under the first of them only.
    private readonly Dictionary<MeshRenderer, float> meshRenderers_dic = [];
    private readonly Dictionary<ParticleEmitter, float> particleSystemRenderers_dic = [];

    private bool isInitKeepOriginalAlpha;

    /// <summary>Records the scene's opacities, once, and gives the group materials of its own.</summary>
    public void KeepOriginalAlpha()
    {
        // A second pass after a switch to zero would record 0, and 0 times any share stays dark.
        if (isInitKeepOriginalAlpha)
        {
            return;
        }

        isInitKeepOriginalAlpha = true;
        foreach (var sprite in spriteRenderers)
        {
            spriteRenderers_dic[sprite] = sprite.Alpha;
        }

        foreach (var (mesh, material) in CopyMaterials(meshRenderers))
        {
            // A mesh material with neither colour gets a white main colour, so its alpha is
            // recorded as 1.
            material.Colors.TryAdd(FadedColorOf(material), Color.White);
            meshRenderers_dic[mesh] = material.Colors[FadedColorOf(material)].A;
        }

        foreach (var (particles, material) in CopyMaterials(particleSystemRenderers))
        {
            if (material.Colors.TryGetValue(FadedColorOf(material), out var color))
            {
                particleSystemRenderers_dic[particles] = color.A;
            }
            else
            {
                // Emitters get no such default: this one stays unlisted, so fades skip it.
                Log.Error($"ERROR {particles.Owner.Name}");
            }
        }
    }

    private static bool HasTint(Material material) => material.Colors.ContainsKey(Material.TintColor);

    private static string FadedColorOf(Material material) => HasTint(material) ? Material.TintColor : Material.MainColor;

    /// <summary>Renderers that shared a material share its copy. Gives each copy with its first user.</summary>
    private static List<(T First, Material Copy)> CopyMaterials<T>(List<T> renderers)
        where T : Renderer
    {
        List<(T, Material)> copies = [];
        // Renderers on materials A, A and B yield two copies, listed under the first and third
        // renderer.
        foreach (var users in renderers.Where(renderer => renderer.Material is not null).GroupBy(renderer => renderer.Material!))
        {
            var copy = users.Key.Copy();
            foreach (var user in users)
            {
                user.Material = copy;
            }

            copies.Add((users.First(), copy));
        }

        return copies;
    }
}
