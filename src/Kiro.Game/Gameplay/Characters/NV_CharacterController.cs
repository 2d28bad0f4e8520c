namespace Kiro.Game;

/// <summary>A character on stage.</summary>
public class NV_CharacterController : Component
{
    public const string IdleState = "CharIdle";

    public Animator? m_Animator;

    /// <summary>It is drawn facing as the player's character does: to the left.</summary>
    public bool isPlayer;

    /// <summary>It is mirrored, so its left and right poses swap.</summary>
    public bool isFlip;

    public string TRIGGER_UP = "Up";
    public string TRIGGER_DOWN = "Down";
    public string TRIGGER_LEFT = "Left";
    public string TRIGGER_RIGHT = "Right";
    public string TRIGGER_IDLE = "Idle";

    public void PlayAnim(TypeAnim typeAnim)
    {
        switch (typeAnim)
        {
            case TypeAnim.Left:
                AnimLeft();
                break;
            case TypeAnim.Down:
                AnimDown();
                break;
            case TypeAnim.Up:
                AnimUp();
                break;
            case TypeAnim.Right:
                AnimRight();
                break;
        }
    }

    public void AnimUp() => m_Animator?.SetTrigger(TRIGGER_UP);

    public void AnimDown() => m_Animator?.SetTrigger(TRIGGER_DOWN);

    public void AnimLeft() => m_Animator?.SetTrigger(isFlip ? TRIGGER_RIGHT : TRIGGER_LEFT);

    public void AnimRight() => m_Animator?.SetTrigger(isFlip ? TRIGGER_LEFT : TRIGGER_RIGHT);

    public bool IsPlayer() => isPlayer;

    public void Flip(bool flip) => isFlip = flip;

    /// <summary>For a character with moves of its own.</summary>
    public virtual void DoAnimation(string triggerName)
    {
    }
}
