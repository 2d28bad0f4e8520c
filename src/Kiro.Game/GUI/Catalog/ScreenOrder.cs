namespace Kiro.Game;

/// <summary>The screens' sorting orders, back to front. No two are equal, so the back key reaches one screen only.</summary>
public static class ScreenOrder
{
    public const int Play = 100;
    public const int MainMenu = 200;
    public const int Explore = 210;
    public const int Skins = 300;
    public const int LuckyWheel = 310;
    public const int DailyReward = 320;
    public const int Result = 400;
    public const int Pause = 410;
    public const int Settings = 420;
    public const int NoAds = 430;
    public const int SongLoading = 500;
    public const int StartUp = 510;
    public const int GenericOverlay = 600;
    public const int LoadingOverlay = 610;
    public const int Cheats = 700;
    public const int Dialog = 800;
}
