namespace Kiro.Game;

/// <summary>Makes the label on its object jump whenever its text changes.</summary>
public sealed class JumpOnChange : Component
{
    private const float Seconds = 0.18f;

    /// <summary>How much it grows, as a share of its size.</summary>
    public float swell = 0.2f;

    private Label label = null!;
    private string shown = "";
    private float secondsLeft;

    protected override void OnCreate()
    {
        label = Owner.Get<Label>()!;
        shown = label.Text;
    }

    protected override void OnLateFrame()
    {
        secondsLeft = label.Text == shown ? Math.Max(0, secondsLeft - Clock.Delta) : Seconds;
        shown = label.Text;
        Owner.LocalScale = new Vector3(1 + (swell * Ease.InQuad.Apply(secondsLeft / Seconds)));
    }
}
