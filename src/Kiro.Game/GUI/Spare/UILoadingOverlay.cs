namespace Kiro.Game;

/// <summary>A cover for a wait. Nothing in the game opens it.</summary>
public sealed class UILoadingOverlay : GUIBase
{
    private const float LoweredTop = -502.15f;

    public UiRect rect = null!;

    private Routine? selfHideRoutine;

    /// <summary>May take the seconds after which it hides itself, or true to lower its top edge.</summary>
    public override bool Show(params object?[] parameters)
    {
        if (parameters is [float seconds and > 0, ..])
        {
            selfHideRoutine?.Stop();
            selfHideRoutine = After(seconds, () => Hide());
        }
        else if (parameters is [true, ..])
        {
            rect.OffsetMax = rect.OffsetMax with { Y = LoweredTop };
        }

        return base.Show(parameters);
    }

    public override void Hide(params object?[] parameters)
    {
        selfHideRoutine?.Stop();
        selfHideRoutine = null;
        base.Hide(parameters);
    }
}
