namespace Kiro.Game;

/// <summary>One numbered tile of scenery. No scene places it.</summary>
public sealed class EnviromentTile : Component
{
    public int tileIndex;
    public MeshRenderer? mainMeshRenderer;

    public void InitData(int tileIndex) => this.tileIndex = tileIndex;
}
