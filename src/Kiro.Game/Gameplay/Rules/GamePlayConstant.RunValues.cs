/*
 * Gives static access to settings and session state that must outlive the scene's own tuning
 * component. The values sit as plain fields in one private `RunValues` object, which `Run` creates
 * through its factory and hands out. Each static property returns a reference to one of those
 * fields, so callers read and assign it as if it were a static field. A new value therefore needs
 * both a field with its default in `RunValues` and a property that forwards to it.
 */
namespace Kiro.Game;

// Values that last for the run, whatever the scene. The menus and analytics read the first four; none affects play.
public partial class GamePlayConstant
{
    /// <summary>
    /// The factory runs the field initializers of `RunValues`, so a newly made object starts from
    /// the defaults there. The holder itself is readonly; what changes during the run is the object
    /// inside it.
    /// </summary>
    private static readonly WorldLocal<RunValues> Run = new(() => new RunValues());

    /// <summary>
    /// The `ref` return is what makes assignment work without a setter: writing to this property
    /// stores straight into the `RunValues` field.
    /// </summary>
    public static ref SongStartPlacement songStartPlacementCur => ref Run.Value.songStartPlacementCur;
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
    /// <summary>
    /// A caller can edit the list in place or put another list in its place, and later readers see
    /// either change.
    /// </summary>
    public static ref List<float> speedUp_SongPercent => ref Run.Value.speedUp_SongPercent;
    public static ref List<float> speedUp_factor => ref Run.Value.speedUp_factor;
    public static ref bool showTabNew => ref Run.Value.showTabNew;
    public static ref bool isDiscoveryMode => ref Run.Value.isDiscoveryMode;
    public static ref bool ABTEST_DISCOVERY => ref Run.Value.ABTEST_DISCOVERY;
    public static ref bool ABTEST_SMALLER_NOTHANKSBTN => ref Run.Value.ABTEST_SMALLER_NOTHANKSBTN;
    public static ref bool ABTEST_DISABLE_SUBSCRIPTION => ref Run.Value.ABTEST_DISABLE_SUBSCRIPTION;

    /// <summary>
    /// This must stay a class with fields: a `ref` return cannot point at a property, nor at a copy
    /// of a struct.
    /// </summary>
    private sealed class RunValues
    {
        public SongStartPlacement songStartPlacementCur;
        public SongMode songModeCur;
        /// <summary>
        /// Starts as empty text rather than null, to keep the non-nullable type's promise before a
        /// tab is chosen.
        /// </summary>
        public string selectedTabName = "";
        public int exploreMode;
        public int exploreGenre;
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
        /// Each `RunValues` object builds its own lists, so edits to one object's list do not reach
        /// another's. Both lists start with four entries.
        /// </summary>
        public List<float> speedUp_SongPercent = [0, 0.25f, 0.5f, 0.75f];
        public List<float> speedUp_factor = [1, 1.05f, 1.1f, 1.15f];
        public bool showTabNew;
        public bool isDiscoveryMode;
        public bool ABTEST_DISCOVERY = true;
        public bool ABTEST_SMALLER_NOTHANKSBTN;
        public bool ABTEST_DISABLE_SUBSCRIPTION;
    }
}
