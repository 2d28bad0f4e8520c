using System.Diagnostics.CodeAnalysis;

// The game's audio settings name the reverb's preset so.
[assembly: SuppressMessage("Style", "IDE1006", Justification = "A fixed name", Scope = "member",
    Target = "~P:Kiro.Engine.ReverbFilter.reverbPreset")]
