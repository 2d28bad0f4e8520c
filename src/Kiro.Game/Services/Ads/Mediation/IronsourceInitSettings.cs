namespace Kiro.Game;

/// <summary>The mediation provider's settings file. Its keys must never reach the log.</summary>
public sealed class IronsourceInitSettings
{
    public string ironsrc_android_key = "";
    public string ironsrc_ios_key = "";
    public string admobID = "";
    public bool is_banner_active;
}
