/*
 * Holds the level's timed events between the generator, which adds them through the Request
 * methods, and OnFrame, which takes them out as the play clock reaches them. OnFrame looks only at
 * the front of each queue, so an entry out of order holds up those behind it. Notes leave up to
 * three seconds early, as many as are due; of the camera, fever and scene events at most one of
 * each kind leaves per frame. Notes and the other events are cleared by separate methods.
 */
using Line = Kiro.Game.LevelData.NoteData.Line;

namespace Kiro.Game;

// The level generator fills these queues in time order before play.
public sealed partial class PlatformController
{
    public Queue<CreateBallRequest> createBallRequests { get; } = new();

    public Queue<CreateFocusCameraRequest> createFocusCameraRequests { get; } = new();

    public Queue<CreateFeverModeRequest> createFeverModeRequests { get; } = new();

    public Queue<CreateParamRequest> createParamRequests { get; } = new();

    /// <summary>Never consumed: a note is strong when a marker has exactly its time.</summary>
    public List<CreateStrongNoteRequest> createStrongNoteRequests { get; } = [];

    public void RequestCreateBall(
        int order, float timeAppear, float duration, Line line, NV_CharacterController? player, NV_CharacterController? enemy) =>
        createBallRequests.Enqueue(new(order, timeAppear, duration, line, player: player, enemy: enemy));

    public void RequestCreateBall(int order, float timeAppear, float duration, Line line, Character character) =>
        createBallRequests.Enqueue(new(order, timeAppear, duration, line, character));

    /// <summary>
    /// Line5 turns the camera to the enemy and Line6 to the player. The view returns to the middle
    /// unless another focus starts by this one's end: after a focus at 10 lasting 2, one at 12
    /// prevents the return, one at 12.5 does not.
    /// </summary>
    public void RequestCreateFocusCamera(int order, float timeAppear, float duration, Line line) =>
        createFocusCameraRequests.Enqueue(new(order, timeAppear, duration, line));

    /// <summary>
    /// The duration is counted in unpaused time from the frame that starts the fever.
    /// </summary>
    public void RequestCreateFeverMode(int order, float timeAppear, float duration, Line line) =>
        createFeverModeRequests.Enqueue(new(order, timeAppear, duration, line));

    /// <summary>
    /// The time is compared with == against the note's, so both must be the very same float.
    /// </summary>
    public void RequestCreateStrongNote(int order, float timeAppear, Line line) =>
        createStrongNoteRequests.Add(new(order, timeAppear, line));

    public void RequestCreateParam(int order, float timeAppear, string param) =>
        createParamRequests.Enqueue(new(order, timeAppear, param));

    /// <summary>
    /// Pieces already falling stay; ClearAllBall returns those to the pool.
    /// </summary>
    public void ClearCreateBallRequests() => createBallRequests.Clear();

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
        // With their routines stopped, nothing else would end a running focus or fever, so both
        // are ended directly, after the stop.
        effectController.ResetFocusCamera();
        effectController.SetFeverModeOff();
    }

    /// <summary>
    /// The duration sets the number of pieces, rounded up in tenths of a second: 0.25 gives 3, and
    /// 0 gives none. Lines outside Line7 to Line14 are dropped when the note comes due.
    /// </summary>
    public sealed record CreateBallRequest(
        int order,
        float timeAppear,
        float duration,
        Line line,
        Character? character = null,
        NV_CharacterController? player = null,
        NV_CharacterController? enemy = null);

    public sealed record CreateFocusCameraRequest(int order, float timeAppear, float duration, Line line);

    public sealed record CreateFeverModeRequest(int order, float timeAppear, float duration, Line line);

    public sealed record CreateStrongNoteRequest(int order, float timeAppear, Line line);

    public sealed record CreateObstacleRequest(
        Vector3 pos, Vector3 startPos, int order, bool isRapid, LevelData.Direction direction, float timeAppear);

    /// <summary>Each id is that of the text's last token of its kind, or empty.</summary>
    public sealed record CreateParamRequest(int order, float timeAppear, string param)
    {
        /// <summary>
        /// The ids are worked out once, at construction, so a copy made using "with" and a new
        /// param would keep the old ones.
        /// </summary>
        public string playerId { get; } = IdIn(param, StageRole.Player);

        public string enemyId { get; } = IdIn(param, StageRole.Enemy);

        public string midId { get; } = IdIn(param, StageRole.Middle);

        public string backgroundId { get; } = IdIn(param, StageRole.Background);

        private static string IdIn(string param, StageRole role) =>
            ParamToken.Split(param).LastOrDefault(token => token.Role == role).Id ?? "";
    }
}
