namespace Kiro.Game;

/// <summary>Follows one song's playback and reports its start, pauses, end and how far it got.</summary>
public sealed class SessionManager : Component
{
    private const float MinPlayedSeconds = 1;

    public bool activeTracking = true;
    public bool activeDebug = true;

    /// <summary>Seconds of playback that each send an event, in ascending order.</summary>
    public int[] _thresholds = [15, 30, 50];

    /// <summary>The playback time from which <see cref="MinPlayedSeconds"/> counts.</summary>
    private readonly int _time = 0;

    private float _startTime;

    public static SessionManager? Instance => FirstCopy<SessionManager>.Find();

    public Session? CurrentSession { get; private set; }

    private Session? Tracked => activeTracking ? CurrentSession : null;

    /// <param name="startTime">Where in the song the playback begins, in seconds.</param>
    public void NewSession(SoundSource? source, string ocmId, string contentUrl, string songName, float startTime)
    {
        if (!activeTracking)
        {
            return;
        }

        Trace(FormattableString.Invariant(
            $"--NewSession ocmid : {ocmId} contenturl : {contentUrl} songname : {songName} starttime : {startTime}"));
        CurrentSession = new Session(source, ocmId, contentUrl, songName, startTime, Trace);
        _startTime = startTime;
    }

    public void SessionStart() => Tracked?.Start();

    public void SessionStop(string reason) => Tracked?.Stop(reason);

    public void SessionPause(string reason) => Tracked?.Pause(reason);

    public void SessionResume(string reason) => Tracked?.Resume(reason);

    protected override void OnCreate()
    {
        if (FirstCopy<SessionManager>.Register(this))
        {
            Owner.SurvivesSceneLoads = true;
        }
        else
        {
            Owner.Destroy();
        }
    }

    protected override void OnFrame()
    {
        if (Tracked is not { Source: { } source } session)
        {
            return;
        }

        session.NotePosition();
        if (source.Time - _time >= MinPlayedSeconds)
        {
            session.CheckThreshold(_thresholds, (int)(source.Time - _startTime));
        }
    }

    private void Trace(string line)
    {
        if (activeDebug)
        {
            Log.Info(line);
        }
    }
}
