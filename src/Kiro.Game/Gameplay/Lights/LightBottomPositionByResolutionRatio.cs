namespace Kiro.Game;

/// <summary>Moves a floor light towards its side of the screen, by the screen's shape. No scene places it.</summary>
public sealed class LightBottomPositionByResolutionRatio : Component
{
    private const float Reach = 30;
    private const float ReferenceRatio = 2.164f;
    private const float TallFrom = 1.75f;

    protected override void OnFirstFrame()
    {
        var ratio = Screen.Size.Y / Screen.Size.X;
        var reach = ratio < TallFrom ? Reach / ratio : Reach;
        var side = Owner.Position.X > 0 ? 1 : -1;
        Owner.Position = Owner.Position with { X = side * reach * ReferenceRatio / ratio };
    }
}
