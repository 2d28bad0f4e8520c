namespace Kiro.Game;

/// <summary>Lists the materials in use below its object, for whoever themes a stage. No scene places it.</summary>
public sealed class SelectAllMaterials : Component, IEditTimeHook
{
    /// <summary>Asks for the lists to be rebuilt even though they are filled.</summary>
    public bool force;
    public List<Material> matsList = [];
    public SpriteRenderer[] SpriteRendererList = [];
    public ParticleEmitter[] ParticleSystemList = [];
    public Renderer[] RendererList = [];

    public void OnSelected()
    {
        if (matsList.Count > 0 && !force)
        {
            return;
        }

        force = false;
        RendererList = [.. Owner.AllBelow<Renderer>(includeInactive: true)];
        SpriteRendererList = [.. RendererList.OfType<SpriteRenderer>()];
        ParticleSystemList = [.. RendererList.OfType<ParticleEmitter>()];
        matsList = [.. RendererList.Select(renderer => renderer.Material).OfType<Material>().Distinct()];
    }
}
