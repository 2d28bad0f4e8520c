namespace Kiro.Game;

/// <summary>Turns its object (degrees a second) and then moves it (units a second). No scene places it.</summary>
public sealed class Turn_Move : Component
{
    public float TurnX;
    public float TurnY;
    public float TurnZ;
    public float MoveX;
    public float MoveY;
    public float MoveZ;

    /// <summary>Along the world's axes instead of the object's own.</summary>
    public bool World;

    protected override void OnFrame()
    {
        var space = World ? Space.World : Space.Local;
        Owner.Rotate(new Vector3(TurnX, TurnY, TurnZ) * Clock.Delta, space);
        Owner.Translate(new Vector3(MoveX, MoveY, MoveZ) * Clock.Delta, space);
    }
}
