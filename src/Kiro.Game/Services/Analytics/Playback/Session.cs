/*
 * Holds what identifies one playback, where it began and where it was last heard, and reports its
 * life through AnalyticsUtils. SessionManager calls NotePosition and then CheckThreshold on a
 * frame, so a threshold event carries the position of that same frame. The methods for start,
 * pause, resume and stop do not check each other's order.
 */
namespace Kiro.Game;

/// <summary>One playback of one song.</summary>
public sealed class Session(
    SoundSource? source, string ocmId, string contentUrl, string songName, float startTime, Action<string> trace)
{
    private readonly string _ocmId = ocmId;
    private readonly string _contentUrl = contentUrl;
    private readonly string _songName = songName;
    /// <summary>
    /// Seconds become whole milliseconds and the rest is cut off: 1.5 gives 1500.
    /// </summary>
    private readonly int _startOffset = (int)(startTime * 1000);
    private float _playbackPosition;

    public string GUID { get; } = Guid.NewGuid().ToString();

    public string OcmId => _ocmId;

    public string ContentUrl => _contentUrl;

    public string SongName => _songName;

    /// <summary>Where the playback began, in milliseconds.</summary>
    public int PlaybackOffset => _startOffset;

    /// <summary>Where the song last was while it played, in milliseconds.</summary>
    public int PlaybackPosition => (int)(_playbackPosition * 1000);

    public SoundSource? Source { get; set; } = source;

    /// <summary>The next threshold to hit.</summary>
    public int ThresholdIndex { get; set; }

    public void Start()
    {
        trace("--session Start");
        AnalyticsUtils.LogSessionStart(this, AnalyticsUtils.VALUE_SONG_START_FIRST);
    }

    public void Stop(string reason)
    {
        trace("--session Stop");
        AnalyticsUtils.LogSessionEnd(this, reason);
    }

    public void Pause(string reason)
    {
        trace("--session Pause");
        AnalyticsUtils.LogSessionPause(this, reason);
    }

    public void Resume(string reason)
    {
        trace("--session Resume : " + reason);
        AnalyticsUtils.LogSessionResume(this, reason);
    }

    /// <summary>
    /// Without a playing source the last position stays, so an event sent after the sound has
    /// stopped still tells where it was.
    /// </summary>
    internal void NotePosition()
    {
        if (Source is { IsPlaying: true })
        {
            _playbackPosition = (float)Source.Time;
        }
    }

    /// <summary>Passes at most one threshold.</summary>
    internal void CheckThreshold(int[] thresholds, int playedSeconds)
    {
        // The cast turns a negative index into a huge number, so one comparison covers both ends
        // of the array.
        if ((uint)ThresholdIndex >= thresholds.Length || playedSeconds < thresholds[ThresholdIndex])
        {
            return;
        }

        // With thresholds 15, 30 and 50 and index 1, 29 seconds stops above, while 30 reports
        // 30000 and moves the index to 2.
        var milliseconds = thresholds[ThresholdIndex++] * 1000;
        trace("--Log_ThresholdHit " + milliseconds);
        AnalyticsUtils.LogThresholdHit(this, milliseconds);
    }
}
