/*
 * Adds, adjusts and removes audio filters on single channels. Each Apply method goes through
 * FilterOn, which finds the channel's source and gets or adds the filter on the object that holds
 * it, and then writes the values given. RemoveFilter takes the component off again, and
 * RemoveAllFilters repeats that for each kind. A channel that does not exist is passed over
 * without a log.
 */
namespace NFramework;

public partial class SoundManagerBase
{
    /// <summary>
    /// The numeric values place the rows of debug buttons. A new filter also needs a case in
    /// RemoveFilter, which otherwise finds nothing to remove, and one in TryOut.
    /// </summary>
    public enum FilterEnum
    {
        LOWPASS,
        HIGHPASS,
        DISTORTION,
        ECHO,
        CHORUS,
        REVERB,
    }

    public void ApplyLowpass(int channelId, float to) => FilterOn<LowPassFilter>(channelId)?.cutoffFrequency = to;

    public void ApplyHighpass(int channelId, float to) => FilterOn<HighPassFilter>(channelId)?.cutoffFrequency = to;

    /// <summary>
    /// Values outside 0 to 1 are pulled to the nearer end: 1.5 becomes 1 and -0.2 becomes 0.
    /// </summary>
    public void ApplyDistortion(int channelId, float to) => FilterOn<DistortionFilter>(channelId)?.level = Math.Clamp(to, 0, 1);

    public void ApplyEcho(int channelId, float to_delay, float to_decayRatio, float to_dryMix, float to_wetMix)
    {
        if (FilterOn<EchoFilter>(channelId) is { } echo)
        {
            (echo.delay, echo.decayRatio, echo.dryMix, echo.wetMix) = (to_delay, to_decayRatio, to_dryMix, to_wetMix);
        }
    }

    public void ApplyChorus(int channelId, ChorusParam to)
    {
        if (FilterOn<ChorusFilter>(channelId) is { } chorus)
        {
            (chorus.dryMix, chorus.wetMix1, chorus.wetMix2, chorus.wetMix3) = (to.dryMix, to.wetMix1, to.wetMix2, to.wetMix3);
            (chorus.delay, chorus.rate, chorus.depth) = (to.delay, to.rate, to.depth);
        }
    }

    /// <summary>The values given hold whatever preset <paramref name="to"/> names.</summary>
    public void ApplyReverb(int channelId, ReverbParam to)
    {
        if (FilterOn<ReverbFilter>(channelId) is { } reverb)
        {
            reverb.reverbPreset = ReverbPreset.User;
            (reverb.dryLevel, reverb.room, reverb.roomHF, reverb.roomLF) = (to.dryLevel, to.room, to.roomHF, to.roomLF);
            (reverb.decayTime, reverb.decayHFRatio) = (to.decayTime, to.decayHFRatio);
            (reverb.reflectionsLevel, reverb.reflectionsDelay) = (to.reflectionsLevel, to.reflectionsDelay);
            (reverb.reverbLevel, reverb.reverbDelay) = (to.reverbLevel, to.reverbDelay);
            (reverb.hfReference, reverb.lfReference) = (to.hfReference, to.lfReference);
            (reverb.diffusion, reverb.density) = (to.diffusion, to.density);
        }
    }

    public void ApplyReverb(int channelId, ReverbPreset preset) => FilterOn<ReverbFilter>(channelId)?.reverbPreset = preset;

    public void RemoveFilter(int channelId, FilterEnum filter)
    {
        var channel = GetAudioSource(channelId)?.Owner;
        // Get is used rather than FilterOn, so removing a filter that was not applied does not
        // first create it.
        Component? found = filter switch
        {
            FilterEnum.LOWPASS => channel?.Get<LowPassFilter>(),
            FilterEnum.HIGHPASS => channel?.Get<HighPassFilter>(),
            FilterEnum.DISTORTION => channel?.Get<DistortionFilter>(),
            FilterEnum.ECHO => channel?.Get<EchoFilter>(),
            FilterEnum.CHORUS => channel?.Get<ChorusFilter>(),
            FilterEnum.REVERB => channel?.Get<ReverbFilter>(),
            _ => null,
        };
        found?.Remove();
    }

    public void RemoveAllFilters(int channelId)
    {
        foreach (var filter in Enum.GetValues<FilterEnum>())
        {
            RemoveFilter(channelId, filter);
        }
    }

    /// <summary>
    /// Repeated calls reuse the one filter, so a second Apply overwrites the values of the first
    /// rather than stacking another filter.
    /// </summary>
    private T? FilterOn<T>(int channelId)
        where T : Component, new() => GetAudioSource(channelId)?.Owner.GetOrAdd<T>();

    /// <summary>The values of an <see cref="EchoFilter"/>.</summary>
    public record struct EchoParam(float delay, float decayRatio, float dryMix, float wetMix);

    /// <summary>The values of a <see cref="ChorusFilter"/>.</summary>
    public record struct ChorusParam(
        float dryMix, float wetMix1, float wetMix2, float wetMix3, float delay, float rate, float depth);

    /// <summary>The values of a <see cref="ReverbFilter"/>.</summary>
    public struct ReverbParam
    {
        /// <summary>
        /// ApplyReverb copies all the levels of this struct, so a field left unset arrives as 0 and
        /// does not keep the filter's current value.
        /// </summary>
        public float hfReference;
        public float density;
        public float diffusion;
        public float reverbDelay;
        public float reverbLevel;
        public float reflectionsDelay;
        public float reflectionsLevel;
        public float decayHFRatio;
        public float decayTime;
        public float roomHF;
        public float room;
        public float dryLevel;
        /// <summary>
        /// Not read by ApplyReverb, which sets User; to apply a named preset, call the overload
        /// that takes a ReverbPreset.
        /// </summary>
        public ReverbPreset reverbPreset;
        public float roomLF;
        public float lfReference;
    }
}
