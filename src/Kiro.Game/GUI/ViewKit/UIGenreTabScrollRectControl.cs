namespace Kiro.Game;

/// <summary>Tells whether a tab scroller is still running out from the finger that flung it. No scene places it.</summary>
public sealed class UIGenreTabScrollRectControl : Component
{
    private const float FlingSpeed = 50;
    private const float SettleSeconds = 0.15f;

    public ScrollView scrollRect = null!;

    /// <summary>Set by a release; cleared by a press, or once the scroller has been slow for a moment.</summary>
    public bool mouseUpEvent;

    /// <summary>The real time at which the scroller was last fast.</summary>
    private float timeCount;

    protected override void OnFrame()
    {
        if (scrollRect.Velocity.Length() >= FlingSpeed)
        {
            timeCount = (float)Clock.RealTime;
        }
        else if (Clock.RealTime - timeCount > SettleSeconds)
        {
            mouseUpEvent = false;
        }

        mouseUpEvent = Input.PrimaryReleased || (mouseUpEvent && !Input.PrimaryPressed);
    }
}
