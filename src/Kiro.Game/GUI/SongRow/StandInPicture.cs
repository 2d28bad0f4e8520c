namespace Kiro.Game;

/// <summary>Shows a second picture for as long as the first has no sprite.</summary>
public sealed class StandInPicture(Image picture, Image standIn) : Component
{
    /// <summary>After a list has bound its rows.</summary>
    protected override int Order => int.MaxValue;

    protected override void OnLateFrame() => standIn.Alpha = picture.Sprite is null ? 1 : 0;
}
