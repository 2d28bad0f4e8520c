using System.Diagnostics.CodeAnalysis;

// Private names that the development build's long-standing callers know it by.
[assembly: SuppressMessage("Style", "IDE1006", Justification = "A fixed name", Scope = "member",
    Target = "~P:Tesk.DADuvurir.GMLogger.logProviders")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "A fixed name", Scope = "member",
    Target = "~P:Tesk.DADuvurir.GMLogger.builder")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "A fixed name", Scope = "member",
    Target = "~P:TeskStudio.Console.Console.uniqueID")]
