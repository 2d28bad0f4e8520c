namespace Kiro.Game;

/// <summary>No scene places it.</summary>
public sealed class CharacterScoreEffect : Component
{
    public List<ScoreEffectData> scoreEffectDatas = [];

    /// <summary>Clears every effect, then plays those of this kind of catch.</summary>
    public void Play(ScoreType scoreType)
    {
        foreach (var emitter in scoreEffectDatas.SelectMany(EmittersOf))
        {
            emitter.StopAndClear();
        }

        foreach (var emitter in scoreEffectDatas.Where(effect => effect.scoreType == scoreType).SelectMany(EmittersOf))
        {
            emitter.Play();
        }
    }

    private static IEnumerable<ParticleEmitter> EmittersOf(ScoreEffectData effect) =>
        effect.particle.Owner.AllBelow<ParticleEmitter>();
}
