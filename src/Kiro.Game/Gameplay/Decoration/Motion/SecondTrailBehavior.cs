namespace Kiro.Game;

/// <summary>Whirls a trail about its upright axis, a twelfth of a turn a frame. No scene places it.</summary>
public sealed class SecondTrailBehavior : Component
{
    private Vector3 rotvalue;

    protected override void OnFirstFrame() => rotvalue = new Vector3(0, 30, 0);

    protected override void OnFrame() => Owner.Rotate(rotvalue);
}
