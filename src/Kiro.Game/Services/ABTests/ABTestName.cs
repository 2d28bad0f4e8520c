/*
 * Holds the string keys by which code refers to experiments, so that a misspelt name fails to
 * compile instead of matching no test. The option numbers for these experiments are in
 * ABTestOption, in nested classes that are named after the string values here. Changing a value
 * therefore breaks the match with the remote list, while renaming a constant does not.
 */
namespace Kiro.Game;

/// <summary>The experiments that the remote test list may name.</summary>
public static class ABTestName
{
    public const string ABTEST_DIE_CHECK = "ABTEST_DIE_CHECK";
    public const string ABTEST_ALL_DIRECTION = "ABTEST_ALL_DIRECTION";
    public const string ABTEST_FRONT_MOST = "ABTEST_FRONT_MOST";
    public const string ABTEST_ENDLESS_MODE = "ABTEST_ENDLESS_MODE";
    /// <summary>
    /// The only constant whose name differs from its value; its options are under
    /// ABTestOption.ABTEST_SONGCONFIG, after the value.
    /// </summary>
    public const string ABTEST_CONFIG = "ABTEST_SONGCONFIG";
    public const string ABTEST_SONGLIST = "ABTEST_SONGLIST";
    public const string ABTEST_SPECIAL_OFFER_BLADE = "ABTEST_SPECIAL_OFFER_BLADE";
    public const string ABTEST_SONG_OFFER = "ABTEST_SONG_OFFER";
    public const string ABTEST_VIBRATE_ANDROID = "ABTEST_VIBRATE_ANDROID";
    public const string ABTEST_NEW_TAB = "ABTEST_NEW_TAB";
    public const string ABTEST_SUGGEST_SONG_POPUP = "ABTEST_SUGGEST_SONG_POPUP";
    public const string ABTEST_DISCOVERY = "ABTEST_DISCOVERY";
    public const string ABTEST_SMALLER_NOTHANKSBTN = "ABTEST_SMALLER_NOTHANKSBTN";
    public const string ABTEST_DISABLE_SUBSCRIPTION = "ABTEST_DISABLE_SUBSCRIPTION";
    public const string ABTEST_PLAY_ONUNLOCK_SHOPITEM = "ABTEST_PLAY_ONUNLOCK_SHOPITEM";
    public const string ABTEST_BUTTON_NEXT = "ABTEST_BUTTON_NEXT";
    public const string ABTEST_DAILYREWARD = "ABTEST_DAILYREWARD";
    public const string ABTEST_INTERSTITIAL_CONTINUE = "ABTEST_INTERSTITIAL_CONTINUE";
    public const string ABTEST_STAR_CONDITION = "ABTEST_STAR_CONDITION";
    public const string ABTEST_NATIVE_X_ADS = "ABTEST_NATIVE_X_ADS";
}
