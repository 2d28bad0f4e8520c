namespace Kiro.Game;

/// <summary>Keeps its object across scene loads, and destroys any later object of the same name.</summary>
public sealed class GlobalData : Component
{
    private static readonly WorldLocal<Dictionary<string, SceneObject>> cache = new(() => []);

    protected override void OnCreate()
    {
        Owner.SurvivesSceneLoads = Owner.Parent is null;
        if (!cache.Value.TryAdd(Owner.Name, Owner))
        {
            Owner.DestroyNow();
        }
    }
}
