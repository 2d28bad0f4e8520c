global using System.Numerics;
global using Kiro.Engine;
global using Kiro.Testing;
global using Xunit;
global using Steps = System.Collections.Generic.IEnumerator<Kiro.Engine.Wait>;
