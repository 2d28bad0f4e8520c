/*
 * Hosts the game on the desktop, installing the local SDKs before the scene loads.
 */
using Kiro.Engine.Sdl;
using Kiro.Game;
using Kiro.LocalServices;

return DesktopHost.Run("Kiro Tap Battle", "kiro-tap-battle", () =>
{
    LocalSdks.Install();
    GameScene.Load();
});
