/*
 * Keeps the numbers that the rest of the game looks up instead of holding them as literals.
 * Instance fields belong to the component in the scene and are reached through `instance`; an
 * initializer here is only the starting value, and a field without one is zero until the scene
 * sets it. `Gameplay` reads the points and offsets to judge hits, and `HEALTH` to refill the
 * player on a revive. The static properties are separate: they forward by reference to a
 * `RunValues` object held in `Run`, so they need no component.
 */
namespace Kiro.Game;

/// <summary>The tuning values of play. The scene may set any of them.</summary>
public class GamePlayConstant : Nivora.Utils.SingletonMono<GamePlayConstant>
{
    // Points.
    public int SICK_HIT = 20;
    /// <summary>
    /// `Gameplay.OnBallGetScore` remembers the points of the head it judged, and each tick of the
    /// long note's tail sends them again. A head judged GOOD thus gives 10, and so does every tick
    /// after it until another head is judged.
    /// </summary>
    public int GOOD_HIT = 10;
    /// <summary>
    /// Also the amount sent for each of the opponent's automatic hits, so changing it alters both
    /// sides' scoring events.
    /// </summary>
    public int BAD_HIT = 5;
    /// <summary>
    /// Sent with the SHIT tier when a note is missed while play is running. With no initializer it
    /// is 0 until the scene sets it, and the miss event is raised all the same.
    /// </summary>
    public int SHIT_HIT;

    // How far a note may be from its receptor for each judgement, in world units.
    public float SICK_OFFSET;
    /// <summary>
    /// Must be larger than `SICK_OFFSET`, since that one is tested first and would otherwise take
    /// every hit that could be GOOD. Both tests are strict: with offsets of 0.2 and 0.4, a distance
    /// of 0.1 is SICK, 0.2 is GOOD, and 0.4 is already BAD. If both stay at 0, no distance is below
    /// them and each head is judged BAD.
    /// </summary>
    public float GOOD_OFFSET;
    public float BAD_OFFSET;

    // The share of the maximum score that earns each star.
    public float ONE_STAR;
    /// <summary>
    /// A share and not a number of points: 0.5 stands for half of the maximum score.
    /// </summary>
    public float TWO_STAR;
    public float THREE_STAR;

    /// <summary>The battle bar's maximum.</summary>
    public int PROGRESSION_BAR = 10;

    /// <summary>Free mode's health, at the start and after a revive.</summary>
    public int HEALTH;

    /// <summary>How many revives one play allows.</summary>
    public int LIMIT_REVIVE_TIME = 5;

    /// <summary>The lead-in, in seconds: the play clock starts this far below zero.</summary>
    public float OFFSET_START_ROAD;
    public float OFFSET_START_ROAD_LOOP_GAME;

    /// <summary>Seconds from the end of the last note to the end of the song.</summary>
    public float END_SONG_OFFSET = 2;

    /// <summary>Frames between sweeps for notes that have fallen out of view; 0 for never.</summary>
    public int POOL_FRAME_RATE_PER_UPDATE;

    /// <summary>Seconds between free spins of the lucky wheel.</summary>
    public int TIME_TO_NEXT_FREE_SPIN;

    /// <summary>Seconds; only the template character reads it.</summary>
    public float TIME_MOVE_CHARACTER_TO_TOP = 2;

    // Nothing below affects play.
    public float TIME_FOR_REVIVE;
    public float TIME_REST_BETWEEN_LOOP_ENDLESS = 3;
    public float SPEED_INCREASE_PER_LOOP = 0.25f;
    public float GLOBAL_PLAYER_TIME;
    public float PLAYER_TIME_PLUS_OFFSET_START_ROAD;
    public float PLAYER_HIT_RANGE = 0.65f;
    public float PLAYER_HIT_RANGE_TORNADO = 1.25f;
    public float PLAYER_HIT_TIME_EARLY = 0.1f;
    public float PLAYER_DIE_COLLIDER = 0.5f;
    public int SCORE_PER_HIT = 10;

    /// <summary>
    /// From here to the ball timings, a field without an initializer starts at 0, or at the zero
    /// vector for a `Vector3`.
    /// </summary>
    public float MC_MOVE_SPEED;
    public float TIME_TO_CALCULATE_DIRECTION;
    public float MC_MOVE_SCALE_X;
    public float TOUCH_MOVE_X_FACTOR;
    public float MC_SPEED_FACTOR = 1;
    public float MIN_DETECT_ROTATE = 0.1f;

    public int ENVIROMENT_POOL_SIZE;
    public int BALL_POOL_SIZE;
    public float DISTANCE_TO_SPAWN_BALL;
    public float DISTANCE_TO_SPAWN_BALL_BASE;
    public float OFFSET_END_ROAD;
    public float REMOVE_WHEN_DIE_TIME;
    public int FX_START_PLACE;

    public Vector3 BALL_START_VELOCITY_BASE;
    public Vector3 BALL_START_VELOCITY;
    public Vector3 BALL_START_ACCELERATION;
    public Vector3 BALL_FIRST_ACCELERATION;
    public Vector3 BALL_SECOND_ACCELERATION;
    public float BALL_START_TIME;
    public float BALL_FIRST_ACC_TIME;
    public float BALL_SECOND_ACC_TIME;
    public float BALL_LIGHTNING_DASH_TIME;
    public float BALL_LIGHTNING_DASH_TIME_BASE;
    public float BALL_LIGHTNING_DASH_SPEED;
    public float BALL_DELAY_TIME_TO_START_ROTATE;
    public float BALL_TIME_TO_ROTATE;
    public float BALL_DELAY_TIME_TO_MOVE_UP;
    public float BALL_TIME_TO_MOVE_UP;
    public float BALL_DELAY_TIME_TO_PLAY_INDICATOR;

    /// <summary>
    /// Each switch is off unless the scene turns it on.
    /// </summary>
    public bool isCheat_AutoPlay;
    public bool isCheat_Immortal;
    public bool isCheat_TimeX10;
    public bool isCheat_visualSync;
    public bool isCheat_vip;
    public bool isCheat_Creative;
    public bool isCheat_ShowFPS;
    public int isCheat_songlist;
    /// <summary>
    /// Empty rather than null by default, so a reader can test its length without a null check.
    /// </summary>
    public string songdataURLCreative = "";
    public int blade;
    /// <summary>
    /// On by default, unlike the switches above, so the scene has to clear it to turn it off.
    /// </summary>
    public bool turnOnVisualLed = true;
    public bool isComeback = true;
    public bool isDoneOneNightmareMode;
    public bool CanShowTopChart;
    public bool canShowDebugForPlayerPos;

    // Values that last for the run, whatever the scene. The menus and analytics read the first four; none affects play.
    public static ref SongStartPlacement songStartPlacementCur => ref Run.Value.songStartPlacementCur;
    /// <summary>
    /// Returns a reference to the field, so both reading and assigning go straight to the shared
    /// `RunValues` object. The lookup through `Run.Value` happens on each use; nothing is cached
    /// here.
    /// </summary>
    public static ref SongMode songModeCur => ref Run.Value.songModeCur;
    public static ref string selectedTabName => ref Run.Value.selectedTabName;
    public static ref int exploreMode => ref Run.Value.exploreMode;
    public static ref int exploreGenre => ref Run.Value.exploreGenre;
    public static ref SongUnlockStatus lastSongUnlockStatus => ref Run.Value.lastSongUnlockStatus;
    public static ref string lastSongPlayType => ref Run.Value.lastSongPlayType;
    public static ref float mc_control_sensitive => ref Run.Value.mc_control_sensitive;
    public static ref float mc_control_sensitive_plus_forIPad => ref Run.Value.mc_control_sensitive_plus_forIPad;
    public static ref float mc_control_sensitive_plus_forIphone => ref Run.Value.mc_control_sensitive_plus_forIphone;
    public static ref float mc_control_sensitive_plus_forAndroid => ref Run.Value.mc_control_sensitive_plus_forAndroid;
    public static ref int max_combo => ref Run.Value.max_combo;
    public static ref float endless_speed_up_after_max_count => ref Run.Value.endless_speed_up_after_max_count;
    public static ref float endless_speed_up_per_loop => ref Run.Value.endless_speed_up_per_loop;
    public static ref float endless_loop_count_max => ref Run.Value.endless_loop_count_max;
    public static ref float sfx_volumn => ref Run.Value.sfx_volumn;
    public static ref float hapticInterval => ref Run.Value.hapticInterval;
    public static ref bool enable_rating => ref Run.Value.enable_rating;
    public static ref bool isNewDayFirsTimeOpenGame => ref Run.Value.isNewDayFirsTimeOpenGame;
    public static ref int countPlayed_Three_Star_consecutive_in_session =>
        ref Run.Value.countPlayed_Three_Star_consecutive_in_session;
    public static ref int free_Revive_Use => ref Run.Value.free_Revive_Use;
    public static ref bool isABTEST_SPEEDUP_ENABLE => ref Run.Value.isABTEST_SPEEDUP_ENABLE;
    public static ref List<float> speedUp_SongPercent => ref Run.Value.speedUp_SongPercent;
    /// <summary>
    /// The reference is to the list variable itself, so a caller can replace the whole list as well
    /// as change its entries.
    /// </summary>
    public static ref List<float> speedUp_factor => ref Run.Value.speedUp_factor;
    public static ref bool showTabNew => ref Run.Value.showTabNew;
    public static ref bool isDiscoveryMode => ref Run.Value.isDiscoveryMode;
    public static ref bool ABTEST_DISCOVERY => ref Run.Value.ABTEST_DISCOVERY;
    public static ref bool ABTEST_SMALLER_NOTHANKSBTN => ref Run.Value.ABTEST_SMALLER_NOTHANKSBTN;
    public static ref bool ABTEST_DISABLE_SUBSCRIPTION => ref Run.Value.ABTEST_DISABLE_SUBSCRIPTION;

    /// <summary>
    /// Holds the storage and the defaults for the static properties above. It is private, so other
    /// classes reach a value only through its property. The members have to be fields of a class
    /// for those properties to return references to them.
    /// </summary>
    private sealed class RunValues
    {
        public SongStartPlacement songStartPlacementCur;
        public SongMode songModeCur;
        public string selectedTabName = "";
        public int exploreMode;
        public int exploreGenre;
        /// <summary>
        /// Enum fields without an initializer start at the value whose number is 0, so reordering
        /// that enum's members can change the starting state.
        /// </summary>
        public SongUnlockStatus lastSongUnlockStatus;
        public string lastSongPlayType = "";
        public float mc_control_sensitive = 1;
        public float mc_control_sensitive_plus_forIPad = 1;
        public float mc_control_sensitive_plus_forIphone = 1;
        public float mc_control_sensitive_plus_forAndroid = 1;
        public int max_combo = 40;
        public float endless_speed_up_after_max_count = 0.25f;
        public float endless_speed_up_per_loop = 0.25f;
        public float endless_loop_count_max = 4;
        public float sfx_volumn = 1;
        public float hapticInterval = 0.16f;
        public bool enable_rating;
        public bool isNewDayFirsTimeOpenGame;
        public int countPlayed_Three_Star_consecutive_in_session;
        public int free_Revive_Use;
        public bool isABTEST_SPEEDUP_ENABLE;
        /// <summary>
        /// Created afresh for each `RunValues` object, so the two lists are not shared between
        /// objects. Keep in mind that they are mutable and that the properties expose them
        /// directly.
        /// </summary>
        public List<float> speedUp_SongPercent = [0, 0.25f, 0.5f, 0.75f];
        public List<float> speedUp_factor = [1, 1.05f, 1.1f, 1.15f];
        public bool showTabNew;
        public bool isDiscoveryMode;
        public bool ABTEST_DISCOVERY = true;
        public bool ABTEST_SMALLER_NOTHANKSBTN;
        public bool ABTEST_DISABLE_SUBSCRIPTION;
    }

    /// <summary>
    /// Being declared after the properties does no harm: they look it up when called, by which time
    /// the static initializer has run. The lambda supplies a fresh object with the defaults
    /// whenever the holder needs one.
    /// </summary>
    private static readonly WorldLocal<RunValues> Run = new(() => new RunValues());
}
