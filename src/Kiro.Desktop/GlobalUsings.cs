global using System.Numerics;
global using Kiro.Engine;
global using Steps = System.Collections.Generic.IEnumerator<Kiro.Engine.Wait>;
