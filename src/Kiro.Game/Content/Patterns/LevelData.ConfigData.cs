namespace Kiro.Game;

public partial class LevelData
{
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
