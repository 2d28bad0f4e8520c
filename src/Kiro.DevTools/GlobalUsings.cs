global using System.Numerics;
global using Kiro.Engine;
global using Kiro.Game;
global using Nivora.Utils;
global using Steps = System.Collections.Generic.IEnumerator<Kiro.Engine.Wait>;
