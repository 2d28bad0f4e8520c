using Line = Kiro.Game.LevelData.NoteData.Line;

namespace Kiro.Game;

/// <summary>The note spawner: turns the level's notes into falling pieces, and applies its events, as their times come.</summary>
public sealed class PlatformController : Component
{
    /// <summary>A note is cut into pieces this many seconds apart.</summary>
    public const float PieceSeconds = 0.1f;

    /// <summary>Lane indices 0 to 3 are the opponent's right, up, down and left; 4 to 7 are the player's.</summary>
    public const int LanesPerSide = 4;

    /// <summary>The depth at which the player's pieces fall, where only a pressed receptor feels them.</summary>
    public const float PlayerNoteDepth = -5;

    private const float LookAheadSeconds = 3;
    private const float ReviveClearsUpToY = 17;
    private const float CullDistance = 20;

    public Template<Ball> ballTemplate = null!;
    public int poolSize;
    public Player player = null!;
    public Camera gameplayCamera = null!;
    public NV_EffectController effectController = null!;
    public SceneObject leftArrow = null!;
    public SceneObject downArrow = null!;
    public SceneObject upArrow = null!;
    public SceneObject rightArrow = null!;

    /// <summary>World units a second.</summary>
    public float currentNoteSpeed;

    private Pool ballPool = null!;
    private int frameSinceLevelLoaded;

    /// <summary>
    /// Notes whose head is laid and some of whose pieces are not: each piece is laid as it comes within the look-ahead, where
    /// it would have fallen to had it been laid with the head, so that a hold costs what is in view, not what it lasts.
    /// </summary>
    private readonly List<PiecesToLay> holdsUnderWay = [];

    /// <summary>Every live piece, in spawn order.</summary>
    public List<Ball> ballList { get; } = [];

    public Queue<CreateBallRequest> createBallRequests { get; } = new();

    public Queue<CreateFocusCameraRequest> createFocusCameraRequests { get; } = new();

    public Queue<CreateFeverModeRequest> createFeverModeRequests { get; } = new();

    public Queue<CreateParamRequest> createParamRequests { get; } = new();

    /// <summary>Never consumed: a note is strong when a marker has exactly its time.</summary>
    public List<CreateStrongNoteRequest> createStrongNoteRequests { get; } = [];

    /// <summary>The note pool has been looked up.</summary>
    public bool isInitPool => ballPool is not null;

    public static bool CanSeeByCamera(Camera camera, SceneObject thing) =>
        thing.Position.Y > camera.Owner.Position.Y - CullDistance;

    public void LoadPlatformSpeed(float speed) => currentNoteSpeed = speed;

    public bool IsLevelEnd(float time, LevelData levelData) => levelData.endOfSongTime < time;

    public float GetCorrespondingPosX(int laneIndex) => (laneIndex % LanesPerSide) switch
    {
        0 => rightArrow.Position.X,
        1 => upArrow.Position.X,
        2 => downArrow.Position.X,
        3 => leftArrow.Position.X,
        _ => 0,
    };

    public void ClearAllBall()
    {
        holdsUnderWay.Clear();
        ballList.ForEach(piece => piece.ReturnToPool());
        ballList.Clear();
    }

    /// <summary>Gives a revived player a clear screen.</summary>
    public void ResumeRevive()
    {
        // Pieces back in the pool since the last sweep are idle: stopped now, they would stand still for their next note.
        ballList.RemoveAll(static piece => !piece.Owner.IsActive);
        foreach (var piece in ballList.FindAll(piece => piece.Owner.Position.Y <= ReviveClearsUpToY))
        {
            piece.Destroy();
            ballList.Remove(piece);
        }

        // Pieces not laid yet go as well where they would have been that low.
        foreach (var hold in holdsUnderWay)
        {
            while (hold.laid < hold.count && HeightOf(hold.request, hold.laid) + leftArrow.Position.Y <= ReviveClearsUpToY)
            {
                hold.laid++;
            }
        }

        holdsUnderWay.RemoveAll(static hold => hold.laid == hold.count);
    }

    protected override void OnFirstFrame()
    {
        ballPool = Pool.Of(ballTemplate);
        ballPool.Reserve(poolSize);
    }

    protected override void OnFrame()
    {
        if (!player.IsStarted)
        {
            return;
        }

        // The queue is in time order, so the first note that is not due ends the search.
        var now = player.playerTime;
        while (createBallRequests.TryPeek(out var next) && IsDue(next.timeAppear))
        {
            CreateSingleBall(createBallRequests.Dequeue(), HasStrongMarker(next.timeAppear));
        }

        for (var i = holdsUnderWay.Count - 1; i >= 0; i--)
        {
            if (LayDuePieces(holdsUnderWay[i]))
            {
                holdsUnderWay.RemoveAt(i);
            }
        }

        if (createFocusCameraRequests.TryPeek(out var focus) && now >= focus.timeAppear)
        {
            Focus(createFocusCameraRequests.Dequeue());
        }

        if (createFeverModeRequests.TryPeek(out var fever) && now >= fever.timeAppear)
        {
            effectController.SetFeverModeOn();
            createFeverModeRequests.Dequeue();
            After(Gameplay.instance.WaitUnpaused(fever.duration), effectController.SetFeverModeOff);
        }

        if (createParamRequests.TryPeek(out var scene) && now >= scene.timeAppear)
        {
            createParamRequests.Dequeue();
            LevelManager.instance.SwitchScene(scene.backgroundId, scene.playerId, scene.enemyId, scene.midId);
        }
    }

    // After the contacts, so that a note that falls out of view within one long frame is still missed.
    protected override void OnLateFrame()
    {
        var interval = GamePlayConstant.instance.POOL_FRAME_RATE_PER_UPDATE;
        if (!player.IsStarted || ++frameSinceLevelLoaded % Math.Max(1, interval) != 0 || interval == 0)
        {
            return;
        }

        foreach (var piece in ballList)
        {
            if (!CanSeeByCamera(gameplayCamera, piece.Owner))
            {
                piece.ReturnToPool();
            }
        }

        ballList.RemoveAll(static piece => !piece.Owner.IsActive);
    }

    private bool HasStrongMarker(float time)
    {
        foreach (var marker in createStrongNoteRequests)
        {
            if (marker.timeAppear == time)
            {
                return true;
            }
        }

        return false;
    }

    private void Focus(CreateFocusCameraRequest request)
    {
        if (request.line == Line.Line5)
        {
            effectController.FocusOnEnemy();
        }
        else if (request.line == Line.Line6)
        {
            effectController.FocusOnPlayer();
        }

        if (!createFocusCameraRequests.TryPeek(out var next) || next.timeAppear > request.timeAppear + request.duration)
        {
            effectController.FocusOnMiddle(request.duration);
        }
    }

    private void CreateSingleBall(CreateBallRequest request, bool isStrongNote)
    {
        if (request.line is < Line.Line7 or > Line.Line14)
        {
            return;
        }

        var lane = request.line - Line.Line7;
        var isForPlayer = lane >= LanesPerSide || LevelManager.instance.IsFreeMode;
        var depth = isForPlayer && !LevelManager.instance.enableAutoPlay ? PlayerNoteDepth : 0;
        var pieces = (int)MathF.Ceiling(request.duration / PieceSeconds);
        var note = new PiecesToLay(request, lane, pieces, isStrongNote, isForPlayer, depth);
        if (!LayDuePieces(note))
        {
            holdsUnderWay.Add(note);
        }
    }

    /// <summary>Lays those of a note's pieces that are within the look-ahead; true once all are laid.</summary>
    private bool LayDuePieces(PiecesToLay note)
    {
        for (; note.laid < note.count && IsDue(note.request.timeAppear + (PieceSeconds * note.laid)); note.laid++)
        {
            LayPiece(note, note.laid);
        }

        return note.laid == note.count;
    }

    private bool IsDue(float time) => time - player.playerTime < LookAheadSeconds;

    /// <summary>World units above the receptors.</summary>
    private float HeightOf(CreateBallRequest request, int piece) =>
        (request.timeAppear - player.playerTime + (PieceSeconds * piece)) * currentNoteSpeed;

    private void LayPiece(PiecesToLay note, int i)
    {
        var position = new Vector3(GetCorrespondingPosX(note.lane), leftArrow.Position.Y + HeightOf(note.request, i), 0);
        var piece = ballPool.Take(position).Get<Ball>()!;
        piece.Owner.Tag = note.isForPlayer ? PlayTags.Ball : PlayTags.EnemyBall;
        piece.collider.Center = new Vector3(0, 0, note.depth);

        // After a stall longer than the look-ahead a note is spawned past the receptors, and must still cross them.
        piece.collider.SweepFrom(piece.collider.WorldCenter + (Vector3.UnitY * (currentNoteSpeed * Clock.Delta)));
        piece.isHeadOfLongNote = i == 0;
        piece.isPlayerNote = note.lane >= LanesPerSide;
        piece.isInFeverMode = true;
        piece.timeAppear = note.request.timeAppear;
        piece.NodeDropSpeed = currentNoteSpeed;
        piece.SetSprite(note.lane, note.count, note.isStrongNote);
        piece.Init();

        // A piece that went back to the pool by itself since the last cleanup is still listed.
        ballList.Remove(piece);
        ballList.Add(piece);
    }

    // The level generator fills these queues in time order before play.
    public void RequestCreateBall(
        int order, float timeAppear, float duration, Line line, NV_CharacterController? player, NV_CharacterController? enemy) =>
        createBallRequests.Enqueue(new(order, timeAppear, duration, line, player: player, enemy: enemy));

    public void RequestCreateBall(int order, float timeAppear, float duration, Line line, Character character) =>
        createBallRequests.Enqueue(new(order, timeAppear, duration, line, character));

    public void RequestCreateFocusCamera(int order, float timeAppear, float duration, Line line) =>
        createFocusCameraRequests.Enqueue(new(order, timeAppear, duration, line));

    public void RequestCreateFeverMode(int order, float timeAppear, float duration, Line line) =>
        createFeverModeRequests.Enqueue(new(order, timeAppear, duration, line));

    public void RequestCreateStrongNote(int order, float timeAppear, Line line) =>
        createStrongNoteRequests.Add(new(order, timeAppear, line));

    public void RequestCreateParam(int order, float timeAppear, string param) =>
        createParamRequests.Enqueue(new(order, timeAppear, param));

    public void ClearCreateBallRequests()
    {
        createBallRequests.Clear();
        holdsUnderWay.Clear();
    }

    /// <summary>Drops every pending event, and ends those under way.</summary>
    public void ClearNotesRequest()
    {
        createFocusCameraRequests.Clear();
        createStrongNoteRequests.Clear();
        createFeverModeRequests.Clear();
        createParamRequests.Clear();

        // The end of a fever or a focus that is still pending would cut short one of the next play.
        StopAllRoutines();
        effectController.StopAllRoutines();
        effectController.ResetFocusCamera();
        effectController.SetFeverModeOff();
    }

    public sealed record CreateBallRequest(
        int order,
        float timeAppear,
        float duration,
        Line line,
        Character? character = null,
        NV_CharacterController? player = null,
        NV_CharacterController? enemy = null);

    /// <summary>A note being laid: its lane index, its number of pieces, how they are laid and how many are.</summary>
    private sealed class PiecesToLay(
        CreateBallRequest request, int lane, int count, bool isStrongNote, bool isForPlayer, float depth)
    {
        public readonly CreateBallRequest request = request;
        public readonly int lane = lane;
        public readonly int count = count;
        public readonly bool isStrongNote = isStrongNote;
        public readonly bool isForPlayer = isForPlayer;
        public readonly float depth = depth;
        public int laid;
    }

    public sealed record CreateFocusCameraRequest(int order, float timeAppear, float duration, Line line);

    public sealed record CreateFeverModeRequest(int order, float timeAppear, float duration, Line line);

    public sealed record CreateStrongNoteRequest(int order, float timeAppear, Line line);

    public sealed record CreateObstacleRequest(
        Vector3 pos, Vector3 startPos, int order, bool isRapid, LevelData.Direction direction, float timeAppear);

    /// <summary>Each id is that of the text's last token of its kind, or empty.</summary>
    public sealed record CreateParamRequest(int order, float timeAppear, string param)
    {
        public string playerId { get; } = IdIn(param, StageRole.Player);

        public string enemyId { get; } = IdIn(param, StageRole.Enemy);

        public string midId { get; } = IdIn(param, StageRole.Middle);

        public string backgroundId { get; } = IdIn(param, StageRole.Background);

        private static string IdIn(string param, StageRole role) =>
            ParamToken.Split(param).LastOrDefault(token => token.Role == role).Id ?? "";
    }
}
