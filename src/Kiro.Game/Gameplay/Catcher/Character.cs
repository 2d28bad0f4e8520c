namespace Kiro.Game;

/// <summary>
/// A long-necked catcher whose neck grows with every note that it swallows. The battle does not use it.
/// No scene places it.
/// </summary>
public sealed class Character : Component, ITriggerListener
{
    public NeckExpander neckExpander = null!;
    public CharacterScoreEffect scoreEffectPlayer = null!;
    public CharacterSkinController skinController = null!;
    public SceneObject body = null!;

    /// <summary>Holds the head, neck and body; it is what turns and rises.</summary>
    public SceneObject charObj = null!;

    /// <summary>Where a perfect catch lands.</summary>
    public SceneObject perfectAnchor = null!;

    public CharacterName characterName;

    /// <summary>Which way the skin is drawn; it swaps the two turns.</summary>
    public bool startRotateLeft;

    public Vector3 startPosition;
    public bool isDead;

    private int score;
    private int perfectCount;
    private int amazingCount;
    private int itsOKCount;
    private bool isRotateLeft;
    private Vector3 resetPosition;
    private Vector3 bodyResetPosition;

    public event Action<Character, Ball>? onBallHit;

    public int GetScore() => score;

    public float GetNeckHeight() => neckExpander.GetNeckHeight();

    public Vector3 GetBodyPos() => body.Position;

    public void AddScore(ScoreType scoreType)
    {
        switch (scoreType)
        {
            case ScoreType.Perfect:
                perfectCount++;
                score += 4;
                break;
            case ScoreType.Amazing:
                amazingCount++;
                score += 2;
                break;
            case ScoreType.ItsOK:
                itsOKCount++;
                score += 1;
                break;
        }
    }

    /// <summary>This kind's share of all catches, from 0 to 100.</summary>
    public float GetScoreTypePercentage(ScoreType scoreType)
    {
        var count = scoreType switch
        {
            ScoreType.Perfect => perfectCount,
            ScoreType.Amazing => amazingCount,
            ScoreType.ItsOK => itsOKCount,
            _ => 0,
        };
        return count == 0 ? 0 : 100f * count / (perfectCount + amazingCount + itsOKCount);
    }

    public void ExpandNeck(ScoreType scoreType)
    {
        var growth = scoreType switch
        {
            ScoreType.Perfect => 1,
            ScoreType.Amazing => 0.5f,
            ScoreType.ItsOK => 0.25f,
            _ => 0,
        };
        neckExpander.ExpandNeck(growth);
        body.LocalPosition -= new Vector3(0, growth * GetNeckHeight(), 0);
        neckExpander.PlaySwallowEffect();
    }

    public void PlayScoreEffect(ScoreType scoreType) => scoreEffectPlayer.Play(scoreType);

    /// <summary>Back to the start. The counts of catches carry on.</summary>
    public void _Reset()
    {
        isDead = false;
        score = 0;
        charObj.LocalPosition = Vector3.Zero;
        neckExpander._Reset();
        body.LocalPosition = bodyResetPosition;
        Owner.Position = resetPosition;
    }

    public void ChangeSkin(ThemePack themePack)
    {
        characterName = themePack.m_Name;
        startRotateLeft = themePack.m_RotateLeft;
        skinController.ChangeSkin(themePack);
    }

    public void RotateLeft() => Turn(left: true);

    public void RotateRight() => Turn(left: false);

    /// <summary>Raises the character until its body stands where its head was.</summary>
    public void MoveToTop(Action? onComplete)
    {
        var top = charObj.LocalPosition.SetY(Math.Abs(body.LocalPosition.Y));
        charObj.TweenLocalPosition(top, GamePlayConstant.instance.TIME_MOVE_CHARACTER_TO_TOP)
            .OnComplete(() => onComplete?.Invoke());
    }

    public void OnTriggerEnter(BoxCollider other)
    {
        if (other.Owner.Tag == PlayTags.Ball && other.Owner.GetAbove<Ball>() is { } ball)
        {
            onBallHit?.Invoke(this, ball);
        }
    }

    protected override void OnFirstFrame()
    {
        startPosition = resetPosition = Owner.Position;
        bodyResetPosition = body.LocalPosition;
        isDead = isRotateLeft = false;
    }

    private void Turn(bool left)
    {
        if (isRotateLeft != left)
        {
            isRotateLeft = left;
            charObj.LocalAngles = new Vector3(0, left == startRotateLeft ? 180 : 0, 0);
        }
    }
}
