using System.Diagnostics.CodeAnalysis;

// Private names that the game's long-standing callers and tools know it by.
[assembly: SuppressMessage("Style", "IDE1006", Justification = "A fixed name", Scope = "member",
    Target = "~M:Kiro.Game.GoogleDriveContent.onListDone(System.Collections.Generic.List{Kiro.Game.DriveFile})")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "A fixed name", Scope = "member",
    Target = "~M:Orvalis.Synth.BinaryContent.BinaryContentFile.loadStream(System.ReadOnlySpan{System.Byte})")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "A fixed name", Scope = "member",
    Target = "~P:Kiro.Game.UICheat.lastContentToolEnable")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "A fixed name", Scope = "member",
    Target = "~P:Kiro.Game.UICheat.lastsonglistCNEnable")]
