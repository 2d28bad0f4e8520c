namespace Kiro.Game;

/// <summary>One level, ready to play.</summary>
public class LevelData
{
    /// <summary>A hold scores about this many times for each whole beat it lasts.</summary>
    private const int HitsPerHeldBeat = 6;

    /// <summary>The maximum score is this share of a flawless run's.</summary>
    private const float MaxScoreShare = 0.8f;

    /// <summary>In order of time.</summary>
    public List<NoteData> noteList = [];
    public List<ParamData> param = [];

    /// <summary>Seconds on the play clock.</summary>
    public float endOfSongTime;
    public float maxScoreLevel;
    public float offset;
    public int bpm;
    public int lpb;

    /// <summary>Seconds on the play clock at which the last note or hold ends, which may be before the song's end time.</summary>
    public float LastNoteEnd =>
        noteList.Select(note => Math.Max(note.timeAppear, note.timeAppear + note.duration)).DefaultIfEmpty().Max();

    /// <summary>Seconds on the play clock at which the first note or hold begins, which may be before play does.</summary>
    public float FirstNoteStart =>
        noteList.Select(note => Math.Min(note.timeAppear, note.timeAppear + note.duration)).DefaultIfEmpty().Min();

    /// <inheritdoc cref="GetAllNotesFromString"/>
    public bool CreateLevelFromJsonOnly(string jsonData, Action? callback) => GetAllNotesFromString(jsonData, callback);

    /// <summary>Fills this level from a level file. One that cannot be played is logged, gives false and no callback.</summary>
    public bool GetAllNotesFromString(string dataString, Action? callback)
    {
        noteList.Clear();
        ContentRawData layer;
        try
        {
            (layer, noteList) = LevelFile.Read(dataString);
        }
        catch (InvalidDataException error)
        {
            Log.Error(error.Message);
            return false;
        }

        param.AddRange(noteList
            .Where(note => note.param.Length > 0)
            .Select(note => new ParamData { timeAppear = note.timeAppear, param = note.param }));

        // The note that starts last decides, even when an earlier hold ends after it.
        var last = noteList[^1];
        endOfSongTime = last.timeAppear + last.duration + GamePlayConstant.instance.END_SONG_OFFSET;
        offset = layer.offset;
        bpm = (int)layer.BPM;
        lpb = (int)layer.LPB;
        maxScoreLevel = CalculateNotesCount(noteList);
        callback?.Invoke();
        return true;
    }

    /// <summary>The maximum score of these notes, from which the stars are worked out.</summary>
    public int CalculateNotesCount(List<NoteData> noteDatas)
    {
        var hits = noteDatas.Where(note => note.location >= NoteData.Line.Line11).Sum(HitsOf);

        // The combo raises the points after 10 hits and again after 50.
        var sick = GamePlayConstant.instance.SICK_HIT;
        var sum = (Math.Clamp(hits, 0, 10) * sick)
            + (Math.Clamp(hits - 10, 0, 40) * (int)(sick * 1.5f))
            + (Math.Clamp(hits - 50, 0, int.MaxValue) * (int)(sick * 2f));
        return (int)(sum * MaxScoreShare);
    }

    private long HitsOf(NoteData note) => note is { type: NoteData.Type.Long, notes: [var first, ..] } && lpb != 0
        ? 1 + (((long)first.num - note.num) / lpb * HitsPerHeldBeat)
        : 1;

    /// <summary>A switch of characters or stage, such as "p:BF-e:Bram-bg:Week1".</summary>
    public class ParamData
    {
        public float timeAppear;
        public string param = "";
    }

    /// <summary>Which level file to fetch.</summary>
    public class RequestData
    {
        public string configPath = "";
        public int version;

        /// <summary>The song's id.</summary>
        public long ID;
        public string? midiPath;
        public string? visualConfigPath;
        public bool isManualGamemode;
        public byte[]? injectedData;
    }

    public class NoteData()
    {
        /// <summary>Seconds on the play clock.</summary>
        public float timeAppear;
        public Line location;
        public Type type;
        public float duration;
        public List<Note> notes = [];
        public string param = "";
        public int num;
        public List<int> soundEffectID = [];
        public int noteID;

        public NoteData(float timeAppear, Line location, Type type, List<int> soundEffectID, float duration)
            : this()
        {
            this.timeAppear = timeAppear;
            this.location = location;
            this.type = type;
            this.soundEffectID = soundEffectID;
            this.duration = duration;
        }

        /// <summary>A note's block. The names count from 1 and the file's numbers from 0.</summary>
        public enum Line
        {
            // Nothing, a parameter event, a fever span, a strong-note marker.
            Line1,
            Line2,
            Line3,
            Line4,

            // Camera focus.
            Line5,
            Line6,

            // The opponent's lanes.
            Line7,
            Line8,
            Line9,
            Line10,

            // The player's lanes.
            Line11,
            Line12,
            Line13,
            Line14,

            Count,
        }

        public enum Type
        {
            Short,
            Long,
        }
    }

    /// <summary>A cell of the 4 x 4 pattern grid.</summary>
    public enum Location
    {
        A1, A2, A3, A4,
        B1, B2, B3, B4,
        C1, C2, C3, C4,
        D1, D2, D3, D4,
        ERROR,
    }

    public enum Color
    {
        Red,
        Blue,
        None,
    }

    /// <summary>Numbered like the keys of a number pad.</summary>
    public enum Direction
    {
        None,
        DownLeft, Down, DownRight,
        Left, Any, Right,
        UpLeft, Up, UpRight,
    }

    /// <summary>One row of a pattern text. Each list has one entry per block.</summary>
    public sealed class ConfigData
    {
        public int noteID;
        public int totalBlocks;
        public List<Location> locations = [];
        public List<Color> colors = [];
        public List<Direction> directions = [];

        public static bool IsDiagonal(Direction direction) =>
            direction is Direction.DownLeft or Direction.DownRight or Direction.UpLeft or Direction.UpRight;
    }
}
