global using Kiro.Testing;
global using Xunit;
