/*
 * Opens a recording device, by name or the system's default, as a stream of 16-bit mono samples,
 * which SDL converts to the caller's rate and the caller pulls with Read until it disposes the
 * stream.
 */
namespace Kiro.Engine.Sdl;

internal sealed unsafe class SdlMicrophones : IMicrophones
{
    public IReadOnlyList<string> Names => [.. Devices().Select(NameOf)];

    public IMicrophoneStream? Open(string? name, int sampleRate)
    {
        // A name that is not found gives ID 0, which is no device in SDL, so opening fails and the
        // result is null.
        var device = name is null ? SDL_AUDIO_DEVICE_DEFAULT_RECORDING : Devices().Find(found => NameOf(found) == name);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_S16, channels = 1, freq = sampleRate };
        var stream = SDL_OpenAudioDeviceStream(device, &format, null, 0);
        if (stream is null)
        {
            return null;
        }

        // SDL opens the stream's device paused.
        SDL_ResumeAudioStreamDevice(stream);
        return new Recording(stream);
    }

    private static string NameOf(SDL_AudioDeviceID device) => SDL_GetAudioDeviceName(device) ?? "";

    private static List<SDL_AudioDeviceID> Devices()
    {
        int count;
        var found = SDL_GetAudioRecordingDevices(&count);
        List<SDL_AudioDeviceID> devices = found is null ? [] : [.. new Span<SDL_AudioDeviceID>(found, count)];
        SDL_free(found);
        return devices;
    }

    private sealed class Recording(SDL_AudioStream* stream) : IMicrophoneStream
    {
        public int Read(Span<short> samples)
        {
            fixed (short* start = samples)
            {
                // SDL counts in bytes and returns -1 on failure, which becomes 0 samples; 960
                // bytes make 480 samples.
                return Math.Max(0, SDL_GetAudioStreamData(stream, (nint)start, samples.Length * sizeof(short))) / sizeof(short);
            }
        }

        public void Dispose() => SDL_DestroyAudioStream(stream);
    }
}
