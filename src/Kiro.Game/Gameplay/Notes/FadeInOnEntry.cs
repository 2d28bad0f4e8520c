namespace Kiro.Game;

/// <summary>Fades a falling object in as it comes out from under the in-play display.</summary>
public sealed class FadeInOnEntry : Component
{
    /// <summary>The world y above which it is invisible.</summary>
    public float hiddenAbove;

    /// <summary>The world y below which it is fully there.</summary>
    public float clearBelow;

    protected override void OnLateFrame() =>
        Owner.Opacity = Math.Clamp((hiddenAbove - Owner.Position.Y) / (hiddenAbove - clearBelow), 0, 1);
}
