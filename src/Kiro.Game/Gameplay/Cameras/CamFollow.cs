namespace Kiro.Game;

/// <summary>Keeps the camera's height and depth relative to the player. No scene places it.</summary>
public sealed class CamFollow : Component
{
    public Player player = null!;
    public Vector3 deltaPos;

    private Vector3 offset;

    protected override void OnFirstFrame() => offset = Owner.Position - player.Owner.Position + deltaPos;

    protected override void OnFrame() => Owner.Position = (player.Owner.Position + offset) with { X = Owner.Position.X };
}
