using Kiro.Engine.Sdl;
using Kiro.Game;

return DesktopHost.Run("Kiro Tap Battle", "kiro-tap-battle", () => Scene.Load("Game", SoundRig.Build));
