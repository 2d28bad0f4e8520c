/*
 * Pairs a catch rating with the particle emitter that goes with it.
 */
namespace Kiro.Game;

public sealed record ScoreEffectData(ScoreType scoreType, ParticleEmitter particle);
