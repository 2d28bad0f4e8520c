namespace Kiro.Engine;

/// <summary>Advances one world's tweens in the order they were made, so the latest on a value has the last word.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = new(capacity: 128);

    public void Add(Tween tween)
    {
        // One that is started again may still be listed.
        if (!tweens.Contains(tween))
        {
            tweens.Add(tween);
        }
    }

    public void Remove(Tween tween) => tweens.Remove(tween);

    public void RunFrame(World world)
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            try
            {
                // The time of the frame in which a tween was made had passed before it began.
                if (tween.StartFrame != world.Clock.FrameCount)
                {
                    tween.Advance(world);
                }
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Exception(exception);
            }
        }

        tweens.RemoveAll(static tween => !tween.IsPlaying);
    }
}
