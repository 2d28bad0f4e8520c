namespace Kiro.Engine;

/// <summary>Keeps a picture of its layer as seen from its own position, and takes a new one only when asked.</summary>
public sealed class ReflectionProbe(RenderTexture picture) : Component
{
    private Camera camera = null!;
    private bool isWanted;

    public RenderTexture Picture => picture;

    /// <summary>The picture is taken when this frame is drawn.</summary>
    public void Render() => isWanted = true;

    protected internal override void OnCreate() =>
        camera = Owner.Child("Probe camera").Add(new Camera { SeenLayer = Owner.Layer, Target = picture, Enabled = false });

    protected internal override void OnLateFrame() => (camera.Enabled, isWanted) = (isWanted, false);

    protected internal override void OnDisable() => camera.Enabled = false;
}
