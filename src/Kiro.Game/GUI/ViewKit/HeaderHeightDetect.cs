namespace Kiro.Game;

/// <summary>
/// Pins a catalogue's header to the viewport once this element has scrolled past the pinning line.
/// No scene places it.
/// </summary>
public sealed class HeaderHeightDetect : Component
{
    private static readonly WorldLocal<float> DiscoveryOffset = new();

    public SceneObject viewport = null!;
    public SceneObject? catalogHeader;
    public SceneObject catalogHeaderParent = null!;
    public SceneObject btnGoToTop = null!;

    /// <summary>Where the header rests in its own parent.</summary>
    public Vector2 oldAnchoredPos;

    /// <summary>How far the pinning line lies below the viewport's pivot.</summary>
    public float minBound;

    private (SceneObject Header, bool IsPinned)? placed;

    public static ref float offsetY_Discovery => ref DiscoveryOffset.Value;

    protected override void OnFrame()
    {
        if (catalogHeader is not { } header)
        {
            return;
        }

        var isPinned = Owner.Rect.BoundsIn(viewport).Y >= -minBound;
        header.Rect.AnchoredPosition = isPinned ? new Vector2(0, -minBound) : oldAnchoredPos;
        if (placed != (header, isPinned))
        {
            placed = (header, isPinned);
            header.SetParent(isPinned ? viewport : catalogHeaderParent);
            header.FindChild("Image")?.SetActive(isPinned);
            btnGoToTop.SetActive(isPinned);
        }
    }
}
