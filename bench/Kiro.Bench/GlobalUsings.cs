global using System.Numerics;
global using Kiro.Engine;
global using Kiro.Game;
global using Kiro.Testing;
global using Steps = System.Collections.Generic.IEnumerator<Kiro.Engine.Wait>;
global using Stopwatch = System.Diagnostics.Stopwatch;
