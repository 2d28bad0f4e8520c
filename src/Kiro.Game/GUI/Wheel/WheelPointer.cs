namespace Kiro.Game;

/// <summary>Lets the pointer be knocked aside by each spoke of the wheel that passes it.</summary>
public sealed class WheelPointer(SceneObject wheel) : Component
{
    private const float KnockDegrees = 26;
    private const float ReturnPerSecond = 12;

    private int slot;

    protected override void OnEnable() => slot = 0;

    protected override void OnLateFrame()
    {
        var now = PrizeWheel.SlotAt(wheel.LocalAngles.Z);
        var angle = now == slot ? Owner.LocalAngles.Z * MathF.Exp(-ReturnPerSecond * Clock.Delta) : KnockDegrees;
        Owner.LocalAngles = new Vector3(0, 0, angle);
        slot = now;
    }
}
