namespace Kiro.Game;

/// <summary>Overrides the fog for the camera on its object alone. No scene places it.</summary>
public sealed class NoFogOnCamera : Component
{
    public bool AllowFog;

    private bool FogOn;

    protected override void OnEnable()
    {
        Owner.Get<Camera>()?.Rendering += Override;
        Owner.Get<Camera>()?.Rendered += Restore;
    }

    protected override void OnDisable()
    {
        Owner.Get<Camera>()?.Rendering -= Override;
        Owner.Get<Camera>()?.Rendered -= Restore;
    }

    private void Override() => (FogOn, Fog.IsOn) = (Fog.IsOn, AllowFog);

    private void Restore() => Fog.IsOn = FogOn;
}
