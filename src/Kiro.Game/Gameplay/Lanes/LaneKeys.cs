namespace Kiro.Game;

/// <summary>During a song, makes the lane keys fingers on the receptors, and Escape one on the pause button.</summary>
public sealed class LaneKeys : Component
{
    public NV_ArrowController lanes = null!;

    /// <summary>The letter key of each lane, in the order of <see cref="TypeAnim"/>.</summary>
    public static IReadOnlyList<Key> Letters { get; } = [Key.D, Key.F, Key.J, Key.K];

    protected override void OnEnable() => Input.KeyFingers = FingerFor;

    protected override void OnDisable() => Input.KeyFingers = null;

    private Vector2? FingerFor(Key key) => key switch
    {
        _ when !IsSongOnTop() => null,
        Key.D or Key.Left => ReceptorPoint(TypeAnim.Left),
        Key.F or Key.Down => ReceptorPoint(TypeAnim.Down),
        Key.J or Key.Up => ReceptorPoint(TypeAnim.Up),
        Key.K or Key.Right => ReceptorPoint(TypeAnim.Right),
        Key.Escape => Gameplay.instance.uiMainGame.pauseBtn.Owner.ScreenCenter(),
        _ => null,
    };

    private Vector2 ReceptorPoint(TypeAnim lane) => lanes.arrowCamera.WorldToScreen(lanes.arrows[(int)lane].Owner.Position);

    private bool IsSongOnTop() => UIMainGame.IsAlone() && !Owner.World.IsHeld;
}
