namespace Kiro.Game;

/// <summary>Tells screen-making tools where new screens go. No scene places it.</summary>
public sealed class CloneScript : Component
{
    public string targetFolder = "Scripts/GUI";
}
