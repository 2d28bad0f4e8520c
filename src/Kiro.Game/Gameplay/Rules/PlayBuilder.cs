/*
 * Builds the objects that a song is played with and hands each one the references it needs. The
 * order in Build follows those needs: the tuning values and effects come first, then the stage,
 * lanes and player, and last the platform, generator, gameplay and level manager, which are wired
 * from the locals above them. Tuning turns the judgement windows into distances, and SongIcons
 * derives the table of singers' heads from the level table.
 */
using static Kiro.Game.Managers;

namespace Kiro.Game;

/// <summary>Everything that a song is played with: the tuning values, the stage, the lanes and their managers.</summary>
public static class PlayBuilder
{
    public static void Build()
    {
        var tuning = Place(Tuning());
        var effects = Place(new NV_EffectController());
        var stage = StageSet.Build(effects);
        var lanes = LaneSet.Build(effects, tuning);
        var player = Place(new Player { gameCamera = stage.Camera });
        player.Owner.Add<PlayerCollider>();
        player.Owner.Add<PlayerDieCollider>();

        // The array is indexed by TypeAnim, so its elements must stand at that enum's values. The
        // platform gets each arrow's scene object, while the gameplay gets the arrow component
        // itself.
        var arrows = lanes.Input.arrows;
        var platform = Place(new PlatformController
        {
            ballTemplate = NoteBuilder.Create(),
            poolSize = 128,
            player = player,
            gameplayCamera = stage.Camera,
            effectController = effects,
            leftArrow = arrows[(int)TypeAnim.Left].Owner,
            downArrow = arrows[(int)TypeAnim.Down].Owner,
            upArrow = arrows[(int)TypeAnim.Up].Owner,
            rightArrow = arrows[(int)TypeAnim.Right].Owner,
        });
        var generator = Place(new LevelGenerator { platform = platform });
        var gameplay = Place(new Gameplay
        {
            player = player,
            platform = platform,
            levelGenerator = generator,
            deadLine = lanes.MissLine,
            arrowController = lanes.Input,
            arrowLeft = arrows[(int)TypeAnim.Left],
            arrowDown = arrows[(int)TypeAnim.Down],
            arrowUp = arrows[(int)TypeAnim.Up],
            arrowRight = arrows[(int)TypeAnim.Right],
        });

        // Notes are spawned off the beat, so restarting the idle on every second one would make it stutter.
        Place(new NV_VsyncAnim { maxCountSync = 63 });
        Place(new PoolVFX());
        Place(new LevelManager
        {
            gameplay = gameplay,
            levelGenerator = generator,
            characterConfig = Cast.CreateTable(),
            vazaruzoVevavAdLevelIconConfig = SongIcons(),
            charAnimController = stage.Anchors,
            currentBG = stage.Backdrop,
            backgroundConfig = StageSet.CreateTable(),
        });
    }

    /// <summary>
    /// Each judgement offset is seconds times speed, in world units: 0.05 at speed 16 gives 0.8 for
    /// SICK, 0.1 gives 1.6 for GOOD and 0.15 gives 2.4 for BAD. A note moving at another speed
    /// would have a window of a different length in time.
    /// </summary>
    private static GamePlayConstant Tuning() => new()
    {
        SICK_OFFSET = JudgementWindows.SickSeconds * JudgementWindows.NormalSpeed,
        GOOD_OFFSET = JudgementWindows.GoodSeconds * JudgementWindows.NormalSpeed,
        BAD_OFFSET = JudgementWindows.BadSeconds * JudgementWindows.NormalSpeed,
        HEALTH = 8,
        ONE_STAR = 0.3f,
        TWO_STAR = 0.6f,
        THREE_STAR = 0.9f,

        // The song-time countdown starts with the lead-in. Under END_SONG_OFFSET, it outlasts the last note's window.
        OFFSET_START_ROAD = 1.5f,
        OFFSET_START_ROAD_LOOP_GAME = 1.5f,
        POOL_FRAME_RATE_PER_UPDATE = 30,
        TIME_TO_NEXT_FREE_SPIN = 3600,
    };

    /// <summary>The heads of the two singers of each built-in song.</summary>
    private static VazaruzoVevavAdLevelIconCollection SongIcons()
    {
        return new()
        {
            records =
            [
                .. LevelManager.LevelTable.Select(level => new VazaruzoVevavAdLevelIconConfig
                {
                    songdataID = level.SongDataID,
                    IconLeft = HeadOf(level.EnemyId),
                    IconRight = HeadOf(level.PlayerId),
                }),
            ],
        };

        // When no singer is found for the id, the sprite is null; the song still gets its record.
        static Sprite? HeadOf(string id) => EnumText.ByName<Characters>(id) is { } singer ? Cast.Head(singer) : null;
    }
}
