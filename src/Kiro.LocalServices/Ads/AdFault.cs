namespace Kiro.LocalServices;

/// <summary>The ways an ad network lets a game down, for trying the game against each.</summary>
public enum AdFault
{
    None,

    /// <summary>Loads find no ad.</summary>
    NoFill,

    /// <summary>Loads break down.</summary>
    LoadError,

    /// <summary>An ad loads, and then reports that it cannot be shown.</summary>
    ShowError,

    /// <summary>The call that would show an ad throws.</summary>
    Throws,

    /// <summary>A card closes by itself almost at once; a video then gives no reward.</summary>
    ClosedEarly,
}
