namespace Kiro.Game;

/// <summary>Marks the volume where the player could be hurt. Nothing that enters it does any harm.</summary>
public sealed class PlayerDieCollider : Component, ITriggerListener
{
    public void OnTriggerEnter(BoxCollider other)
    {
    }
}
