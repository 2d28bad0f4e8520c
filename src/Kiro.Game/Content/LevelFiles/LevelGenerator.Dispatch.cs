using Line = Kiro.Game.LevelData.NoteData.Line;

namespace Kiro.Game;

public partial class LevelGenerator
{
    public PlatformController platform = null!;

    /// <summary>Hands every note of the current level to the spawner by its block. Each kind counts its own order from 0.</summary>
    public void CreateBalls(NV_CharacterController? player, NV_CharacterController? enemy)
    {
        int balls = 0, focuses = 0, strongNotes = 0, fevers = 0, switches = 0;
        foreach (var note in levelData?.noteList ?? [])
        {
            switch (note.location)
            {
                case >= Line.Line7:
                    platform.RequestCreateBall(balls++, note.timeAppear, note.duration, note.location, player, enemy);
                    break;
                case Line.Line5 or Line.Line6:
                    platform.RequestCreateFocusCamera(focuses++, note.timeAppear, note.duration, note.location);
                    break;
                case Line.Line4:
                    platform.RequestCreateStrongNote(strongNotes++, note.timeAppear, note.location);
                    break;
                case Line.Line3:
                    platform.RequestCreateFeverMode(fevers++, note.timeAppear, note.duration, note.location);
                    break;
                case Line.Line2:
                    platform.RequestCreateParam(switches++, note.timeAppear, note.param);
                    break;
            }
        }
    }

    /// <summary>Hands over every note, whatever its block, as a lane note for one character.</summary>
    public void CreateBalls(Character character)
    {
        foreach (var (order, note) in (levelData?.noteList ?? []).Index())
        {
            platform.RequestCreateBall(order, note.timeAppear, note.duration, note.location, character);
        }
    }
}
