/*
 * Spells out the names under which ad activity is reported, grouped as full-screen ads, video ads
 * and banners, with a few shared words at the end. Nothing here runs: each member is a
 * compile-time constant, so its text is copied into the code that uses it. Member name and text
 * often differ, in wording as well as in casing, so look up the text itself when matching a report
 * to code.
 */
namespace Kiro.Game;

/// <summary>The names of the ad events. Reports rely on them as written, mixed case and all.</summary>
public static class AdTrackingEventConst
{
    public const string fullads_request = "fullads_request";
    public const string fullads_request_failed = "fullads_request_failed";
    public const string fullads_request_success = "fullads_request_success";
    public const string fullads_game_ready = "FullAds_Game_Ready";
    public const string fullads_show_enter = "FullAds_Show_Enter";
    public const string fullads_show_not_available = "fullads_show_not_available";
    public const string fullads_skip_with_condition = "fullads_skip_with_condition";
    public const string fullads_show_ready = "fullads_show_ready";
    public const string fullads_show_ready_fromsource = "FullAds_Show_Ready_FromSource";
    public const string fullads_show_notready = "fullads_show_notready";
    /// <summary>
    /// The text ends at "show", without "success", so in a report the plain "fullads_show" is the
    /// successful outcome, next to "fullads_show_failed".
    /// </summary>
    public const string fullads_show_success = "fullads_show";
    public const string fullads_show_failed = "fullads_show_failed";
    /// <summary>
    /// The text leaves out "show" here and in the click below: "fullads_finish", "fullads_click".
    /// The video group does the same.
    /// </summary>
    public const string fullads_show_finish = "fullads_finish";
    public const string fullads_show_click = "fullads_click";
    public const string fullads_show_expired = "FullAds_Show_Expired";
    public const string fullads_user_all_show = "fullads_user_all_show";

    public const string videoads_request = "VideoAds_Request";
    public const string videoads_request_failed = "VideoAds_Request_Failed";
    public const string videoads_request_success = "VideoAds_Request_Success";
    public const string videoads_show_enter = "videoads_show_enter";
    public const string videoads_show_ready = "videoads_show_ready";
    public const string videoads_show_not_available = "videoads_show_not_available";
    public const string videoads_substitute_with_is = "videoads_subtitle_with_is";
    public const string videoads_show_notready = "videoads_show_notready";
    public const string videoads_show_success = "videoads_show";
    public const string videoads_show_failed = "videoads_show_failed";
    public const string videoads_show_finish = "videoads_finish";
    public const string videoads_show_click = "videoads_click";
    public const string videoAds_inAds_click = "VideoAds_InAds_Click";
    /// <summary>
    /// The text says "Started" where the member says "show_start", so searching reports for the
    /// member name finds nothing.
    /// </summary>
    public const string videoads_show_start = "VideoAds_Started";
    public const string videoads_show_end = "videoads_show_end";
    public const string videoads_cancel = "VideoAds_Cancel";

    public const string bannerads_show = "bannerads_show";
    public const string bannerads_click = "bannerads_click";

    public const string ad_placement = "placement";
    public const string result_action = "result_action";
    public const string ad_impression = "ad_impression";
}
