namespace Kiro.Game;

/// <summary>
/// The build settings. Field names are the file's keys; the texts are deployment keys and must never reach the log.
/// </summary>
public sealed class InitialSettingData
{
    public string ironsrc_android_key = "";
    public string ironsrc_ios_key = "";
    public bool is_banner_active = true;
    public bool is_intertitial_reward_active = true;
    public string appsflyer_dev_key = "";
    public string appsflyer_ios_itune_app_id = "";
    public bool enable_appsflyer;
    public bool enable_log_analytics = true;
    public string ios_team_developer_id = "";
    public bool enable_adjust = true;
    public string adjust_token = "";
    public bool enable_adjust_production_env;
    public string admobID = "";
    public List<string>? consumable_product_ids;
    public List<string>? nonconsumable_product_ids;
    public List<string>? subcription_product_ids;
    public string? termsPrivacyUrl;
    public string? aboutUsUrl;
}
