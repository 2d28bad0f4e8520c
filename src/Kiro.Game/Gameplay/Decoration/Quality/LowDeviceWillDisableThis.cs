namespace Kiro.Game;

/// <summary>
/// Switches its object off at the start on every device, and again, should it be switched on, on a weak one.
/// No scene places it.
/// </summary>
public sealed class LowDeviceWillDisableThis : Component
{
    private const int FramesBetweenChecks = 100;

    protected override void OnFirstFrame() => Owner.SetActive(false);

    protected override void OnFrame()
    {
        if (Clock.FrameCount % FramesBetweenChecks == 0 && DeviceProfile.GetDeviceProfile() <= ProfileRange.Mid)
        {
            Owner.SetActive(false);
        }
    }
}
