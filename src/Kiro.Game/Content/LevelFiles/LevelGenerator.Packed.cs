namespace Kiro.Game;

// Levels packed with the game outside the tables, for trying out new ones.
public partial class LevelGenerator
{
    private const int PackedLevelPrice = 500;
    private const int FreePackedLevels = 2;

    public List<LevelAsset> levelAssets = [];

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
