using System.Diagnostics.CodeAnalysis;

namespace Kiro.Game;

/// <summary>One receptor. It decides which note a press takes, collects a hold's ticks, and hits the opponent's notes.</summary>
public sealed class NV_Arrow : Component, ITriggerListener
{
    private const float PressGrowth = 0.1f;
    private const float AutoPlayGlowSeconds = 0.1f;

    /// <summary>A press, a tail tick or an auto-play hit: the note, the receptor's world y, and whether it is a head.</summary>
    public Action<Ball, float, bool>? onBallGetScore;
    public Action<Ball>? onEnemyBallGetScore;
    public Action? onBallMiss;

    /// <summary>The detection box, enabled only while pressed.</summary>
    public BoxCollider arrowCollider = null!;
    public ParticleEmitter effectArrow = null!;
    public ParticleEmitter feverEffectArrow = null!;
    public SceneObject backgroundArrow = null!;
    public nv_StateVisualToggle toggleArrow = null!;
    public TypeAnim typeAnim;

    private readonly List<BoxCollider> found = new(capacity: 16);

    /// <summary>The head that the current press took.</summary>
    private Ball? currentNote;

    /// <summary>What its pieces share, kept apart from the head, which the pool may give to a later note during a long press.</summary>
    private (float timeAppear, bool isPlayerNote) heldNote;
    private bool canGetTail;

    public bool isPressed { get; private set; }

    private static NV_EffectController Effects => NV_EffectController.instance;

    /// <summary>The lowest of the player's heads; failing that, the first note piece of any kind.</summary>
    public static Ball? GetLowestNote(List<BoxCollider> colliders)
    {
        Ball? lowest = null, first = null;
        foreach (var collider in colliders)
        {
            var piece = collider.Owner.Get<Ball>();
            first ??= piece;
            if (piece is { isHeadOfLongNote: true, Owner.Tag: PlayTags.Ball }
                && !(piece.Owner.Position.Y > lowest?.Owner.Position.Y))
            {
                lowest = piece;
            }
        }

        return lowest ?? first;
    }

    public void Press()
    {
        SetCollider(true);
        ScaleEffect(PressGrowth);
        isPressed = true;
        DetectNote();
    }

    public void Release()
    {
        Effects.SetGradient(typeAnim, false);
        SetCollider(false);
        ScaleEffect(-PressGrowth);
        isPressed = false;
        SetTailNote(false);
        canGetTail = false;
    }

    public void SetColliderSize(float halfHeight) => arrowCollider.Size = arrowCollider.Size with { Y = 2 * halfHeight };

    public void SetCollider(bool enabled)
    {
        arrowCollider.Enabled = enabled;
        toggleArrow.SetState(enabled);
    }

    public void ScaleEffect(float offset) => backgroundArrow.LocalScale += new Vector3(offset);

    public void SetTailNote(bool held)
    {
        currentNote?.noteTail.PressLongNote(held);
        currentNote = held ? currentNote : null;
    }

    public void DetectNote()
    {
        Physics.OverlapBox(arrowCollider.WorldCenter, arrowCollider.Size / 2, found);
        if (GetLowestNote(found) is not { } piece)
        {
            arrowCollider.Enabled = false;
            if (!LevelManager.instance.IsFreeMode)
            {
                onBallMiss?.Invoke();
            }

            return;
        }

        found.ForEach(static collider => collider.Owner.Get<Ball>()?.firstTouchDetect = true);
        if (piece.isHeadOfLongNote)
        {
            TakeHead(piece);
        }

        if (piece.isStrongNote)
        {
            piece.SetStrongNote();
        }

        if (canGetTail && (piece.isHeadOfLongNote || IsOfHeldNote(piece)))
        {
            Score(piece, Owner.Position.Y, piece.isHeadOfLongNote);
        }

        piece.Destroy();
    }

    public void OnTriggerEnter(BoxCollider other)
    {
        if (other.Owner.Get<Ball>() is not { } piece)
        {
            return;
        }

        if (piece.Owner.Tag == PlayTags.EnemyBall)
        {
            Pose(piece);
            onEnemyBallGetScore?.Invoke(piece);
            piece.Destroy();
        }
        else if (IsOfHeldNote(piece) && !piece.firstTouchDetect)
        {
            Pose(piece);
            Score(currentNote, Owner.Position.Y, isHead: false);
            piece.Destroy();
        }
        else if (LevelManager.instance.enableAutoPlay)
        {
            AutoHit(piece);
        }
    }

    /// <summary>
    /// A piece of the held note's own tail. A key kept down after its hold ends, or a second key or finger on the same
    /// receptor, must not collect the next note's tail, whose head went by unhit: it passes as under a released receptor.
    /// </summary>
    [MemberNotNullWhen(true, nameof(currentNote))]
    private bool IsOfHeldNote(Ball piece) =>
        currentNote is not null && !piece.isHeadOfLongNote && (piece.timeAppear, piece.isPlayerNote) == heldNote;

    private void TakeHead(Ball head)
    {
        if (Effects.IsInFeverMode)
        {
            feverEffectArrow.Play();
            Effects.SetGradient(typeAnim, true);
        }

        currentNote = head;
        heldNote = (head.timeAppear, head.isPlayerNote);
        SetTailNote(true);
        canGetTail = true;
    }

    private void AutoHit(Ball piece)
    {
        Pose(piece);
        Effects.SetGradient(typeAnim, true);
        After(Wait.RealSeconds(AutoPlayGlowSeconds), () => Effects.SetGradient(typeAnim, false));
        if (piece.isHeadOfLongNote && Effects.IsInFeverMode)
        {
            feverEffectArrow.Play();
        }

        Score(piece, Gameplay.instance.arrowController.Owner.Position.Y, piece.isHeadOfLongNote);
        if (piece.isStrongNote)
        {
            piece.SetStrongNote();
        }

        piece.Destroy();
    }

    private void Score(Ball note, float receptorY, bool isHead)
    {
        effectArrow.Play();
        onBallGetScore?.Invoke(note, receptorY, isHead);
    }

    private void Pose(Ball piece) => NV_VsyncAnim.instance.PlayCharacterAnim(piece.isPlayerNote, typeAnim);
}
