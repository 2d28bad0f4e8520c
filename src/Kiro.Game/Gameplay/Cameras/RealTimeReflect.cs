namespace Kiro.Game;

/// <summary>
/// Keeps a reflection probe at the main camera's mirror image under the floor, and its picture fresh.
/// No scene places it.
/// </summary>
public sealed class RealTimeReflect : Component
{
    private ReflectionProbe probe = null!;

    protected override void OnCreate() => probe = Owner.Get<ReflectionProbe>()!;

    protected override void OnFrame()
    {
        if (Camera.Main is { } camera)
        {
            probe.Owner.Position = camera.Owner.Position * new Vector3(1, -1, 1);
            probe.Render();
        }
    }
}
