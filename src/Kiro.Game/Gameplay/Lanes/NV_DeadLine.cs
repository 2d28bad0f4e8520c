namespace Kiro.Game;

/// <summary>The line below the receptors: a head that the player has let through is a miss.</summary>
public sealed class NV_DeadLine : Component, ITriggerListener
{
    public Action? onBallReachDeadLine;

    public void OnTriggerEnter(BoxCollider other)
    {
        if (other.Owner.Get<Ball>() is { isHeadOfLongNote: true, Owner.Tag: PlayTags.Ball } head)
        {
            SoundManager.instance.PlayMissNoteSound();
            onBallReachDeadLine?.Invoke();
            head.Destroy();
        }
    }
}
