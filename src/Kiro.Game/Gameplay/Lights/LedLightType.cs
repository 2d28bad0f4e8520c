namespace Kiro.Game;

/// <summary>A light group's place on the stage.</summary>
public enum LedLightType
{
    CameraShake = 0,
    TopLeft = 1,
    TopRight = 2,
    BottomLeft = 3,
    BottomRight = 4,
    InsideWalk = 5,
    OutSideWalk = 6,
    FogColor = 7,
}
