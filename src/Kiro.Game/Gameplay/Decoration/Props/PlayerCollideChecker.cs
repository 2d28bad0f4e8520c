namespace Kiro.Game;

/// <summary>A prop that the player may touch. Touching it has no effect. No scene places it.</summary>
public sealed class PlayerCollideChecker : Component, ITriggerListener
{
    public Player? player;
    public SceneObject meshHolder = null!;
    public Sequence? cachedSequence;

    public Vector3 StartScale { get; private set; }

    public void OnTriggerEnter(BoxCollider other)
    {
    }

    protected override void OnFirstFrame() => StartScale = meshHolder.LocalScale;
}
