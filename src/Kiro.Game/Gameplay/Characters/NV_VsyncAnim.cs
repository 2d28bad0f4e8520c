namespace Kiro.Game;

/// <summary>Keeps the stage characters in time with the song.</summary>
public sealed class NV_VsyncAnim : SingletonMono<NV_VsyncAnim>
{
    /// <summary>The tempo at which characters and icons are animated.</summary>
    private const float DrawnBpm = 120;

    /// <summary>The beat signal, which every note piece raises as it is spawned.</summary>
    public Action? onSig_VsyncIdle;

    /// <summary>The player's idle is restarted after more than this many signals.</summary>
    public int maxCountSync = 1;

    private NV_CharacterController? _player;
    private NV_CharacterController? _enemy;
    private NV_CharacterController? _middleCharacter;
    private int countSync;

    /// <summary>The animator speed that suits the current song.</summary>
    public static float SongSpeed => (LevelManager.instance.currentSong?.BPM ?? DrawnBpm) / DrawnBpm;

    public float currentSpeed { get; private set; }

    private IEnumerable<Animator> Animators =>
        new[] { _player, _enemy, _middleCharacter }.Select(character => character?.m_Animator).OfType<Animator>();

    /// <summary>Takes over the characters that are given, and mirrors one that stands on the side it was not drawn for.</summary>
    public void InitData(NV_CharacterController? player, NV_CharacterController? enemy, NV_CharacterController? middleCharacter)
    {
        if (player is { isPlayer: false })
        {
            Mirror(player);
        }

        if (enemy is { isPlayer: true })
        {
            Mirror(enemy);
        }

        (_player, _enemy, _middleCharacter) = (player ?? _player, enemy ?? _enemy, middleCharacter ?? _middleCharacter);
        currentSpeed = SongSpeed;
        ResumeAnim();
        onSig_VsyncIdle -= OnSig_VsyncIdle;
        onSig_VsyncIdle += OnSig_VsyncIdle;
    }

    /// <summary>The music has started, and with it the beat to bob to.</summary>
    public void StartAnim()
    {
        foreach (var animator in Animators)
        {
            animator.Enabled = true;
            RestartIdle(animator);
        }
    }

    public void PauseAnim() => SetSpeed(0);

    public void ResumeAnim() => SetSpeed(currentSpeed);

    public void PlayCharacterAnim(bool isPlayer, TypeAnim typeAnim) => (isPlayer ? _player : _enemy)?.PlayAnim(typeAnim);

    public void OnSig_VsyncIdle()
    {
        if (++countSync > maxCountSync)
        {
            countSync = 0;
            StartVysnc();
        }
    }

    public void StartVysnc() => RestartIdle(_player?.m_Animator);

    private static void RestartIdle(Animator? animator)
    {
        if (animator?.CurrentState == NV_CharacterController.IdleState)
        {
            animator.Play(NV_CharacterController.IdleState);
        }
    }

    private static void Mirror(NV_CharacterController character)
    {
        character.Flip(true);
        character.Owner.LocalScale *= new Vector3(-1, 1, 1);
    }

    private void SetSpeed(float speed)
    {
        foreach (var animator in Animators)
        {
            animator.Speed = speed;
        }
    }
}
