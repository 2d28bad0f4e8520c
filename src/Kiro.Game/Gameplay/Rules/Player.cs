/*
 * Keeps the song clock and the state of play, and turns finger input into tap and hold events.
 * StartGame sets the clock below zero for the lead-in, and UpdatePlayerTime must then be called to
 * move it on. Pausing and resuming change only playerState, so the clock goes on from where it
 * stood. The input handlers are attached on the first frame and taken off in OnDisable.
 */
namespace Kiro.Game;

/// <summary>The play clock and the state of play.</summary>
public sealed class Player : Component
{
    public Camera? gameCamera;
    public NV_CharacterController? mainCharaterControl;
    public PlayerState playerState;
    public PlayerSubState playerSubState;
    public float intensityCameraShake = 1;
    public int ballMissedCount;
    public bool isFingerDown;
    public Vector2 beginPos;
    public float cachedPosX;
    public Action? onPlayerFinish;
    public Action<Ball>? onBlockSlashed;
    public Action<Ball>? onBallMissed;
    public Action? OnPlayerTap;
    public Action? OnPlayerHold;

    // Summed in single precision, the frames of one song would come out milliseconds wrong.
    private double clock;
    private double totalTime;
    private int maxHealth = 2;
    private int life = 1;

    /// <summary>Seconds into the song; negative during the lead-in.</summary>
    public float playerTime
    {
        get => (float)clock;
        set => clock = value;
    }

    /// <summary>Seconds of play since launch.</summary>
    public float playerTotalTime => (float)totalTime;

    public SceneObject transformCached => Owner;

    public bool IsStarted => playerState == PlayerState.Started;

    public void StartGame(bool isloop)
    {
        var tuning = GamePlayConstant.instance;
        playerState = PlayerState.Started;
        // With an offset of 1.5 the clock starts at -1.5 and reaches 0 after 1.5 seconds at a
        // multi of 1.
        clock = -(isloop ? tuning.OFFSET_START_ROAD_LOOP_GAME : tuning.OFFSET_START_ROAD);
    }

    /// <summary>
    /// Both counters scale with multi: at 0.5, a frame of 0.02 seconds adds 0.01. StartGame resets
    /// the clock but leaves the total running.
    /// </summary>
    public void UpdatePlayerTime(float multi)
    {
        if (IsStarted)
        {
            clock += Clock.Delta * multi;
            totalTime += Clock.Delta * multi;
        }
    }

    public PlayerState GetPlayerState() => playerState;

    public void GetReady() => playerState = PlayerState.Prepare;

    public void Revive() => PlayerResume();

    public void Run_From_Prepare_Continue() => PlayerResume();

    public void PlayerResume() => playerState = PlayerState.Started;

    public void Prepare_For_Continue() => playerState = PlayerState.Continue;

    public void PlayerPause() => playerState = PlayerState.Paused;

    public void EndGame() => playerState = PlayerState.Finished;

    public void OnPlayerFinish()
    {
        // Listeners run before the state becomes Finished, so a state that one of them sets is
        // overwritten by EndGame.
        onPlayerFinish?.Invoke();
        EndGame();
    }

    public int AddLife(int amount) => life += amount;

    public void Clear()
    {
        cachedPosX = 0;
        // With maxHealth at 2 this gives 1, the life that OnFirstFrame also sets.
        life = maxHealth - 1;
        playerState = PlayerState.Prepare;
        playerSubState = PlayerSubState.AliveAll;
    }

    /// <summary>Grades a catch by how far to the side of the character's anchor the note came down.</summary>
    public void OnBallHitCharacter(Character character, Ball ball)
    {
        // The side does not matter, and the bounds are exclusive: 0.1 is Perfect, exactly 0.2 is
        // Amazing, and 0.4 or more is ItsOK.
        var grade = Math.Abs(character.perfectAnchor.Position.X - ball.Owner.Position.X) switch
        {
            < 0.2f => ScoreType.Perfect,
            < 0.4f => ScoreType.Amazing,
            _ => ScoreType.ItsOK,
        };
        character.PlayScoreEffect(grade);
        character.ExpandNeck(grade);
        character.AddScore(grade);
    }

    protected override void OnFirstFrame()
    {
        clock = -GamePlayConstant.instance.OFFSET_START_ROAD;
        GamePlayConstant.instance.PLAYER_TIME_PLUS_OFFSET_START_ROAD = 0;
        (maxHealth, life) = (2, 1);
        NSystem.instance.inputManager.OnFingerDown += OnFingerDown;
        NSystem.instance.inputManager.OnFingerUp += OnFingerUp;
    }

    protected override void OnFrame()
    {
        if (IsStarted && isFingerDown)
        {
            OnPlayerHold?.Invoke();
        }
    }

    protected override void OnDisable()
    {
        // With no NSystem instance left, the unsubscribing is skipped.
        NSystem.InstanceOrNone?.inputManager.OnFingerDown -= OnFingerDown;
        NSystem.InstanceOrNone?.inputManager.OnFingerUp -= OnFingerUp;
    }

    private void OnFingerDown(int fingerId, Vector2 position)
    {
        if (IsStarted)
        {
            OnPlayerTap?.Invoke();
            isFingerDown = true;
        }
    }

    /// <summary>
    /// Unlike a press, a release counts in every state, so a finger lifted during a pause does not
    /// go on holding after play resumes.
    /// </summary>
    private void OnFingerUp(int fingerId, Vector2 position) => (isFingerDown, beginPos) = (false, Vector2.Zero);
}
