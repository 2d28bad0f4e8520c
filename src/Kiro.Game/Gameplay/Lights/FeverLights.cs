namespace Kiro.Game;

/// <summary>Fades a light group in with fever mode, and out again while the fever's cover lifts.</summary>
public sealed class FeverLights : Component
{
    private const float FadeSeconds = 0.45f;

    public NV_EffectController effects = null!;
    public LedLight lights = null!;

    private bool isLit;

    protected override void OnCreate()
    {
        lights.SetAllToZeroAlpha();
        effects.sig_onEnterFeverMode += Follow;
    }

    protected override void OnDestroy() => effects.sig_onEnterFeverMode -= Follow;

    private void Follow(bool isInFeverMode)
    {
        if (isInFeverMode == isLit)
        {
            return;
        }

        isLit = isInFeverMode;
        if (isLit)
        {
            lights.SetFadeInLight(FadeSeconds);
        }
        else
        {
            lights.SetFadeOutLight(FadeSeconds);
        }
    }
}
