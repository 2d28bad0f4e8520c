using System.Diagnostics.CodeAnalysis;

// A command as lower-cased as a developer may write one, to show where the help lists it.
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Lower case on purpose", Scope = "member",
    Target = "~M:Kiro.DevTools.Tests.CommandTests.Documented.about~System.String")]
