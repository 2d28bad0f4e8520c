namespace Kiro.Engine;

/// <summary>Records into clips. A device is named as in <see cref="Devices"/>; null is the default one.</summary>
public static class Microphone
{
    public static IReadOnlyList<string> Devices => World.Current.Host.Microphones.Names;

    /// <summary>The lowest and highest sample rate of a device. Both are 0, meaning any, since the host converts rates.</summary>
    public static (int Lowest, int Highest) RateRange => (0, 0);

    /// <summary>
    /// Returns a mono clip that fills frame by frame, or null when the device cannot be opened. To hear it live, play it
    /// from a tenth of a second before its start, so that playing stays behind recording.
    /// </summary>
    /// <param name="loop">Whether a full clip is recorded over from its start, or ends the recording.</param>
    public static SoundClip? Start(string? device, bool loop, int seconds, int sampleRate)
    {
        End(device);
        if (World.Current.Host.Microphones.Open(device, sampleRate) is not { } stream)
        {
            Log.Warning($"Cannot record from {device ?? "the default microphone"}.");
            return null;
        }

        var samples = new short[seconds * sampleRate];
        new SceneObject("Microphone").Add(new Recorder(device, stream, samples, loop));
        return new SoundClip("Microphone", new SoundSamples(samples, samples.Length, 1, sampleRate));
    }

    public static bool IsRecording(string? device) => RecorderOf(device) is not null;

    public static void End(string? device) => RecorderOf(device)?.Owner.DestroyNow();

    private static Recorder? RecorderOf(string? device) =>
        Scene.FindAll<Recorder>().FirstOrDefault(found => found.Device == device);

    private sealed class Recorder(string? device, IMicrophoneStream stream, short[] samples, bool loop) : Component
    {
        private int filled;

        public string? Device => device;

        protected internal override void OnFrame()
        {
            filled += stream.Read(samples.AsSpan(filled));
            if (filled < samples.Length)
            {
                return;
            }

            if (loop)
            {
                filled = stream.Read(samples);
            }
            else
            {
                Owner.DestroyNow();
            }
        }

        protected internal override void OnDestroy() => stream.Dispose();
    }
}
