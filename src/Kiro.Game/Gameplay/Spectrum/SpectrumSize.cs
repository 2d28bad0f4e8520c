namespace Kiro.Game;

/// <summary>Snaps an object to a scale on the beat, and eases it back to its own in between.</summary>
public sealed class SpectrumSize() : SpectrumEffect(4, 0.15f)
{
    public SceneObject theObject = null!;
    public float scaleFactorX = 4;
    public float scaleFactorY = 4;
    public float scaleFactorZ = 4;
    public float lerpTime = 5;

    private Vector3 oldLocalScale;

    protected override void OnFirstFrame() => oldLocalScale = theObject.LocalScale;

    protected override void OnFrame() => theObject.LocalScale = IsOnBeat
        ? new Vector3(scaleFactorX, scaleFactorY, scaleFactorZ)
        : Vector3.Lerp(theObject.LocalScale, oldLocalScale, Step(lerpTime));
}
