namespace Kiro.Game;

/// <summary>
/// The tail of a long note. Its height is counted in pieces, and its object is scaled to the distance that a piece falls,
/// so that at any speed it is as long as the hold.
/// </summary>
public sealed class NV_NoteTail : Component
{
    private const float Width = 0.61f;
    private const float LastPiece = 0.7f;

    /// <summary>On a child, which is kept with its foot on the tail's object.</summary>
    public SpriteRenderer spriteRenderer = null!;

    /// <summary>Only the count matters: a skin's last two tails are the opponent's and the held one.</summary>
    public Sprite?[] tailSprites = new Sprite?[6];

    private Sprite? currentSprite;
    private float m_nodeDropSpeed;
    private bool m_startedScaling;

    public Vector2 TailSize => spriteRenderer.Size;

    protected override int Order => PlayOrder.Notes;

    private static Sprite?[] SkinTails => NV_SkinArrowController.instance.skinArrow.arrTailSprite;

    public void Initialize(float dropSpeed)
    {
        m_nodeDropSpeed = dropSpeed;
        Owner.LocalScale = Owner.LocalScale with { Y = m_nodeDropSpeed * PlatformController.PieceSeconds };
    }

    public void SetTailActive(bool active) => Owner.SetActive(active);

    /// <param name="line">The lane index, 0 to 7.</param>
    /// <param name="size">How many pieces the note has.</param>
    public void SetTailSprite(int line, int size)
    {
        var isForPlayer = line >= PlatformController.LanesPerSide;
        var look = isForPlayer ? line - PlatformController.LanesPerSide : tailSprites.Length - 2;
        spriteRenderer.Sprite = currentSprite = SkinTails[look];
        spriteRenderer.Alpha = isForPlayer ? 0.7f : 0.5f;
        SetHeight(size - 1 + LastPiece);
    }

    public void PressLongNote(bool state)
    {
        if (state)
        {
            spriteRenderer.Sprite = SkinTails[tailSprites.Length - 1];
        }
        else if (currentSprite is not null)
        {
            (spriteRenderer.Sprite, currentSprite) = (currentSprite, null);
        }
    }

    /// <summary>The head has stopped: from now on the tail runs down into it.</summary>
    public void Activate() => m_startedScaling = true;

    public void DecreaseSize(float offset)
    {
        SetHeight(TailSize.Y - offset);
        SetTailActive(TailSize.Y >= 0);
    }

    protected override void OnEnable() => m_startedScaling = false;

    protected override void OnFrame()
    {
        if (m_startedScaling && !Gameplay.instance.IsPaused)
        {
            DecreaseSize(Clock.Delta / PlatformController.PieceSeconds);
        }
    }

    private void SetHeight(float pieces)
    {
        spriteRenderer.Size = new Vector2(Width, pieces);
        spriteRenderer.Owner.At(0, pieces / 2);
    }
}
