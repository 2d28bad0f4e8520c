namespace Kiro.Game;

/// <summary>
/// Eases towards the height at which it shows the opponent as the main camera shows the player.
/// No scene places it.
/// </summary>
public sealed class OpponentCamera : Component
{
    public SceneObject mainCharacterBody = null!;
    public SceneObject opponentCharacterBody = null!;
    public Camera mainCamera = null!;

    protected override void OnFrame()
    {
        var height = mainCamera.Owner.Position.Y - (mainCharacterBody.Position.Y - opponentCharacterBody.Position.Y);
        Owner.Position = Vector3.Lerp(Owner.Position, Owner.Position with { Y = height }, Math.Min(Clock.Delta, 1));
    }
}
