using Line = Kiro.Game.LevelData.NoteData.Line;

namespace Kiro.Game;

/// <summary>Holds the current level, and hands its notes to the spawner when play begins.</summary>
public class LevelGenerator : Component
{
    private const int PackedLevelPrice = 500;
    private const int FreePackedLevels = 2;

    /// <summary>Null until the first build.</summary>
    public LevelData? levelData;

    public PlatformController platform = null!;

    public List<LevelAsset> levelAssets = [];

    /// <summary>Replaces the current level, even when the text then fails to build; that gives false and no callback.</summary>
    public bool CreateLevelFromJson(string jsonData, Action? callback)
    {
        levelData = new LevelData();
        return levelData.CreateLevelFromJsonOnly(jsonData, callback);
    }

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

    // Levels packed with the game outside the tables, for trying out new ones.
    /// <summary>Lists the packed levels that are not listed yet. Level files and music pair up in order of name.</summary>
    public void AutoLoadData()
    {
        Log.Info("AutoLoadData");
        var texts = ContentFolder.ReadAll("LevelAssets/Levels");
        var music = ContentFolder.List("LevelAssets/Musics");
        for (var i = levelAssets.Count; i < texts.Length; i++)
        {
            // "01.Sunrise-hard" is the level "Sunrise".
            var pieces = texts[i].Name.Split('.');
            var level = new LevelAsset
            {
                ID = i + 1,
                name = pieces[pieces.Length > 1 ? 1 : 0].Split('-')[0],
                textAsset = texts[i],
                audio = i < music.Length ? SoundClip.Load(music[i]) : null,
                unlockType = UnlockType.UNLOCK_BY_COIN,
                coinToUnlock = i < FreePackedLevels ? 0 : PackedLevelPrice,
            };
            levelAssets.Add(level);
            Log.Info($"{level.ID}, {level.name}");
        }
    }

    public class LevelAsset
    {
        public int ID;
        public string name = "";
        public UnlockType unlockType;
        public int coinToUnlock;
        public SoundClip? audio;
        public AssetFile? textAsset;
        public Template<NV_CharacterController>? CharEnemy;
        public GameplayMode gameplayMode;
        public SceneObject? m_toggle;
        public Sprite? m_charImg;
    }
}
