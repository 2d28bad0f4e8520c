namespace Kiro.Game;

/// <summary>How a screen comes and goes.</summary>
public enum GUIAnimationType
{
    None,
    AnimationClip,
    Scripting,
}
