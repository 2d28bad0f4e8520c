namespace Kiro.Game;

/// <summary>Flares the light on its object on the beat, and lets it settle at intensity 1 in between.</summary>
public sealed class SpectrumLight() : SpectrumEffect(4, 0.15f)
{
    public float intensity = 3;
    public float lerpTime = 2;

    private Light lt = null!;
    private float oldIntensity;

    protected override void OnFirstFrame()
    {
        lt = Owner.Get<Light>()!;
        oldIntensity = lt.Intensity;
    }

    protected override void OnFrame()
    {
        if (IsOnBeat)
        {
            lt.Intensity = Level * intensity;
            return;
        }

        oldIntensity = float.Lerp(lt.Intensity, 1, Step(lerpTime));
        lt.Intensity = oldIntensity;
    }
}
