namespace Kiro.Engine;

/// <summary>From sound time <paramref name="At"/> on, one layer of a voice plays this, and the voice has this volume.</summary>
internal readonly record struct VoiceChange(long At, Voice Voice, int Layer, Playback Playback, float Volume);
