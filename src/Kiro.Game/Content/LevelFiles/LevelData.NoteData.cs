namespace Kiro.Game;

public partial class LevelData
{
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
}
