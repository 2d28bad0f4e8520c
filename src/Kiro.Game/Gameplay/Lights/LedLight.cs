namespace Kiro.Game;

/// <summary>
/// A group of stage-light visuals that fade and flash together, each up to the opacity that the scene gave it.
/// Fades and flashes leave the group alone until it has once been set to zero or to full, which records those opacities.
/// </summary>
public sealed class LedLight : Component, IEditTimeHook
{
    private const float FlashSeconds = 0.3f;

    // A material is never switched at once, but over one of these times.
    private const float Quick = 0.01f;
    private const float Brisk = 0.05f;

    /// <summary>Asks for the three lists to be rebuilt from the objects below.</summary>
    public bool force;
    public List<SpriteRenderer> spriteRenderers = [];
    public List<MeshRenderer> meshRenderers = [];
    public List<ParticleEmitter> particleSystemRenderers = [];
    public LedLightType lightType = LedLightType.BottomLeft;

    private readonly Dictionary<SpriteRenderer, float> spriteRenderers_dic = [];

    // A material that several renderers share is listed under the first of them only.
    private readonly Dictionary<MeshRenderer, float> meshRenderers_dic = [];
    private readonly Dictionary<ParticleEmitter, float> particleSystemRenderers_dic = [];

    private bool isInitKeepOriginalAlpha;

    public void SetAllToZeroAlpha()
    {
        KeepOriginalAlpha();
        SwitchTo(0);
    }

    public void SetAllToFullAlpha()
    {
        KeepOriginalAlpha();
        SwitchTo(1);
    }

    public void SetFadeInLight(float duration) => Fade(0, 1, duration, tintedMeshStart: Brisk);

    public void SetFadeOutLight(float duration) => Fade(1, 0, duration, tintedMeshStart: Quick);

    public void SetLightInstant() => StartRoutine(TurnOnOffLight());

    public void OnSelected()
    {
        if (force)
        {
            force = false;
            spriteRenderers = [.. Owner.AllBelow<SpriteRenderer>(includeInactive: true)];
            meshRenderers = [.. Owner.AllBelow<MeshRenderer>(includeInactive: true)];
            particleSystemRenderers = [.. Owner.AllBelow<ParticleEmitter>(includeInactive: true)];
        }
    }

    private static void TweenAlpha(Renderer renderer, float alpha, float seconds)
    {
        var colors = renderer.Material!.Colors;
        var name = FadedColorOf(renderer.Material);
        Tween.To(() => colors[name].A, value => colors[name] = colors[name].WithAlpha(value), alpha, seconds).On(renderer.Owner);
    }

    private Steps TurnOnOffLight()
    {
        SwitchTo(1);
        yield return Wait.Seconds(FlashSeconds);
        SwitchTo(0);
    }

    /// <param name="share">Of each visual's recorded alpha.</param>
    private void SwitchTo(float share)
    {
        foreach (var (sprite, alpha) in spriteRenderers_dic)
        {
            sprite.Alpha = alpha * share;
        }

        foreach (var (mesh, alpha) in meshRenderers_dic)
        {
            TweenAlpha(mesh, alpha * share, HasTint(mesh.Material!) ? Quick : Brisk);
        }

        foreach (var (particles, alpha) in particleSystemRenderers_dic)
        {
            TweenAlpha(particles, alpha * share, Quick);
        }
    }

    private void Fade(float fromShare, float toShare, float seconds, float tintedMeshStart)
    {
        foreach (var (sprite, alpha) in spriteRenderers_dic)
        {
            sprite.Alpha = alpha * fromShare;
            sprite.FadeTo(alpha * toShare, seconds);
        }

        foreach (var (mesh, alpha) in meshRenderers_dic)
        {
            var material = mesh.Material!;
            if (HasTint(material))
            {
                TweenAlpha(mesh, alpha * fromShare, tintedMeshStart);
            }
            else
            {
                material.Color = material.Color.WithAlpha(alpha * fromShare);
            }

            TweenAlpha(mesh, alpha * toShare, seconds);
        }

        foreach (var (particles, alpha) in particleSystemRenderers_dic)
        {
            TweenAlpha(particles, alpha * fromShare, Quick);
            TweenAlpha(particles, alpha * toShare, seconds);
        }
    }

    /// <summary>Records the scene's opacities, once, and gives the group materials of its own.</summary>
    public void KeepOriginalAlpha()
    {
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
