namespace Kiro.Engine;

/// <summary>The host's loudspeaker. It pulls samples from its mixer at its own pace.</summary>
public interface ISoundDevice
{
    SoundMixer Mixer { get; }

    /// <summary>Seconds from when a sample is mixed to when it is heard.</summary>
    double Delay { get; }

    /// <summary>
    /// The seconds of sound that the device has taken by an instant of the host's clock. Null says that there is no device
    /// and that nothing calls the mixer, which the main thread then does.
    /// </summary>
    double? PositionAt(long timestamp);
}
