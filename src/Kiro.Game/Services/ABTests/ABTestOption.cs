/*
 * Gives names to the option numbers of each experiment, one nested class per experiment. Inside a
 * class the numbers count up from 0, and the shared ABTEST_INVALID lies outside that range. A
 * number has meaning only within its own class: 1 is ACTIVE in one test and OFF in another.
 * Compare an answer for equality with the wanted option, because a check for "not OFF" also lets
 * -1 through.
 */
namespace Kiro.Game;

/// <summary>What <see cref="ABTestManagerBase.GetABTestOption"/> answers, experiment by experiment.</summary>
public static class ABTestOption
{
    /// <summary>The test is unknown, the player is not in it, or the assignment has not run yet.</summary>
    public const int ABTEST_INVALID = -1;

    public static class ABTEST_DIE_CHECK
    {
        public const int DEFAULT = 0;
        public const int WRONG_DIRECTION = 1;
    }

    public static class ABTEST_ALL_DIRECTION
    {
        public const int DEFAULT = 0;
        public const int ACTIVE = 1;
    }

    public static class ABTEST_FRONT_MOST
    {
        public const int DEFAULT = 0;
        public const int ACTIVE_FRONT_MOST = 1;
    }

    /// <summary>
    /// Three options, so a check for ACTIVE alone leaves out SELECTION.
    /// </summary>
    public static class ABTEST_ENDLESS_MODE
    {
        public const int DISABLE = 0;
        public const int ACTIVE = 1;
        public const int SELECTION = 2;
    }

    /// <summary>
    /// Named after the value of ABTestName.ABTEST_CONFIG, not after that constant.
    /// </summary>
    public static class ABTEST_SONGCONFIG
    {
        public const int A = 0;
        public const int B = 1;
    }

    /// <summary>
    /// Both non-zero options turn the offer on and differ in the moment it comes, so neither alone
    /// tells whether it is on.
    /// </summary>
    public static class ABTEST_SPECIAL_OFFER_BLADE
    {
        public const int OFF = 0;
        public const int AFTER_SONG_CLICK = 1;
        public const int AFTER_INTERSTITIAL = 2;
    }

    public static class ABTEST_SONG_OFFER
    {
        public const int OFF = 0;
        public const int ONE_SONG = 1;
        /// <summary>
        /// The option's number, not a count of songs: 2 stands for three songs.
        /// </summary>
        public const int THREE_SONG = 2;
    }

    /// <summary>Unlike the other switches, this one has ON first.</summary>
    public static class ABTEST_VIBRATE_ANDROID
    {
        /// <summary>
        /// Zero means on here, so a helper that takes 1 for on would read this test backwards.
        /// </summary>
        public const int ON = 0;
        public const int OFF = 1;
    }

    public static class ABTEST_NEW_TAB
    {
        public const int OFF = 0;
        public const int ON = 1;
    }

    public static class ABTEST_SUGGEST_SONG_POPUP
    {
        public const int OFF = 0;
        public const int ON = 1;
    }

    public static class ABTEST_DISCOVERY
    {
        public const int OFF = 0;
        public const int ON = 1;
    }

    public static class ABTEST_SMALLER_NOTHANKSBTN
    {
        public const int OFF = 0;
        public const int ON = 1;
    }

    public static class ABTEST_DISABLE_SUBSCRIPTION
    {
        public const int OFF = 0;
        public const int ON = 1;
    }

    public static class ABTEST_PLAY_ONUNLOCK_SHOPITEM
    {
        public const int OFF = 0;
        public const int ON = 1;
    }

    public static class ABTEST_BUTTON_NEXT
    {
        public const int DEFAULT = 0;
        public const int SWITCH = 1;
    }

    public static class ABTEST_DAILYREWARD
    {
        public const int OFF = 0;
        public const int ON = 1;
    }

    public static class ABTEST_INTERSTITIAL_CONTINUE
    {
        public const int OFF = 0;
        public const int ON = 1;
    }

    public static class ABTEST_STAR_CONDITION
    {
        public const int OFF = 0;
        public const int ON = 1;
    }

    public static class ABTEST_NATIVE_X_ADS
    {
        public const int OFF = 0;
        public const int ON = 1;
    }

    /// <summary>
    /// BACK and BACK_SHOW_ADS are separate answers, so code that handles what they share has to
    /// check for both.
    /// </summary>
    public static class ABTEST_PAUSE
    {
        public const int DISABLE = 0;
        public const int BACK = 1;
        public const int BACK_SHOW_ADS = 2;
    }
}
