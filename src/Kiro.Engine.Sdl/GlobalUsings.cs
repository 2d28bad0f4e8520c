global using System.Numerics;
global using Kiro.Engine;
global using SDL;
global using static SDL.SDL3;
global using Steps = System.Collections.Generic.IEnumerator<Kiro.Engine.Wait>;
