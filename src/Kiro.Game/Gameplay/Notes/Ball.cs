namespace Kiro.Game;

/// <summary>
/// One falling piece of a note. The first piece is the head, which shows the arrow and the tail; the others are invisible,
/// and let a held receptor feel the note's length.
/// </summary>
public sealed class Ball : Component
{
    /// <summary>How long a taken piece stays for its effects to finish.</summary>
    private const float LingerSeconds = 2;

    public SpriteRenderer spriteRenderer = null!;
    public ParticleEmitter strongNoteEffect = null!;
    public ParticleEmitter lightSpreadEffect = null!;
    public NV_NoteTail noteTail = null!;
    public SceneObject feverEffect = null!;
    public BoxCollider collider = null!;
    public List<Sprite> arrowSprites = [];

    /// <summary>The note's time on the play clock, the same for all its pieces.</summary>
    public float timeAppear;
    public bool isPlayerNote;
    public bool isStrongNote;

    /// <summary>The piece was in the receptor's box already when that was pressed, so it gives no tick.</summary>
    public bool firstTouchDetect;

    private readonly NV_EffectController.FeverModeEvent followFever;
    private float m_nodeDropSpeed;
    private float lingeredFor;

    public Ball() => followFever = EnterFeverMode;

    /// <summary>World units a second.</summary>
    public float NodeDropSpeed
    {
        get => m_nodeDropSpeed;
        set => noteTail.Initialize(m_nodeDropSpeed = value);
    }

    /// <summary>True for the first piece of every note, short ones too.</summary>
    public bool isHeadOfLongNote { get; set; }

    public bool isInFeverMode { get; set; }

    public bool IsFalling => collider.IsRunning;

    protected override int Order => PlayOrder.Notes;

    /// <param name="line">The lane index, 0 to 7.</param>
    /// <param name="numberOfNeck">How many pieces the note has.</param>
    public void SetSprite(int line, int numberOfNeck, bool isStrongNote)
    {
        noteTail.SetTailActive(false);
        feverEffect.SetActive(false);
        spriteRenderer.Enabled = isHeadOfLongNote;
        if (!isHeadOfLongNote)
        {
            return;
        }

        if (LevelManager.instance.IsFreeMode && line < PlatformController.LanesPerSide)
        {
            line += PlatformController.LanesPerSide;
        }

        var isForPlayer = line >= PlatformController.LanesPerSide;
        spriteRenderer.Sprite = NV_SkinArrowController.instance.skinArrow.arrArrowSprite[line];
        spriteRenderer.Color = Color.White.WithAlpha(isForPlayer ? 1 : 0.5f);

        // Where both sides sing in one lane, the note to hit is the one in front.
        Owner.SortingOffset = isForPlayer ? 0 : -10;
        if (isForPlayer && isStrongNote)
        {
            strongNoteEffect.Play();
            this.isStrongNote = true;
        }

        if (numberOfNeck != 1)
        {
            noteTail.SetTailActive(true);
            noteTail.SetTailSprite(line, numberOfNeck);
        }
    }

    /// <summary>Called once the piece is placed.</summary>
    public void Init()
    {
        NV_VsyncAnim.instance.onSig_VsyncIdle?.Invoke();
        if (Owner.Tag == PlayTags.Ball)
        {
            NV_EffectController.instance.sig_onEnterFeverMode += followFever;
            EnterFeverMode(NV_EffectController.instance.IsInFeverMode);
        }
    }

    public void EnterFeverMode(bool state)
    {
        feverEffect.LocalScale = isHeadOfLongNote ? Vector3.One : new Vector3(0.5f, 0.5f, 1);
        feverEffect.SetActive(state);
    }

    /// <summary>The hit of a strong head.</summary>
    public void SetStrongNote()
    {
        lightSpreadEffect.Play();
        SoundManager.instance.PlayStrongNoteSound();
        if (NSystem.instance.kiroUserData.vibrationOn)
        {
            Haptics.Vibrate();
        }
    }

    /// <summary>The piece is taken, by a hit or a miss. It stops, and goes back to the pool a little later.</summary>
    public void Destroy()
    {
        ClearMarks();
        spriteRenderer.Enabled = collider.Enabled = false;
        lingeredFor = 0;
        noteTail.Activate();
    }

    public void Reset()
    {
        ClearMarks();
        spriteRenderer.Enabled = collider.Enabled = true;
        collider.Center = Vector3.Zero;
    }

    public void ReturnToPool()
    {
        Owner.SetActive(false);
        Reset();
    }

    protected override void OnFrame()
    {
        if (Gameplay.instance.IsPaused)
        {
            return;
        }

        if (IsFalling)
        {
            Owner.LocalPosition -= Vector3.UnitY * (m_nodeDropSpeed * Clock.Delta);
        }
        else if ((lingeredFor += Clock.Delta) >= LingerSeconds && !noteTail.Owner.IsActive)
        {
            // A head waits for its tail, however long the hold.
            ReturnToPool();
        }
    }

    private void ClearMarks()
    {
        isStrongNote = firstTouchDetect = false;
        strongNoteEffect.StopAndClear();
        feverEffect.LocalScale = Vector3.One;
        feverEffect.SetActive(false);
        NV_EffectController.InstanceOrNone?.sig_onEnterFeverMode -= followFever;
    }
}
