global using System.Numerics;
global using Kiro.Engine;
global using Kiro.Game;
global using Kiro.LocalServices;
global using Kiro.Testing;
global using Nivora.Utils;
global using Tesk.DADuvurir;
global using Xunit;
global using Steps = System.Collections.Generic.IEnumerator<Kiro.Engine.Wait>;
