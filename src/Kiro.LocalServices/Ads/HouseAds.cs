namespace Kiro.LocalServices;

/// <summary>
/// What the local ad services share: the supply of ads, the one place on screen for a card, and the fault to act out.
/// </summary>
public sealed class HouseAds(ServiceLoop loop)
{
    private const float EarlyCloseSeconds = 0.5f;

    /// <summary>The longest that a card waits for its art; what is later comes in when ready.</summary>
    private const double ArtPatienceSeconds = 0.5;

    /// <summary>
    /// Closing a card looks to the game like the player's return, so for this long no app-open card may follow.
    /// </summary>
    private const double QuietSeconds = 1;

    private static readonly AdError NoFill = new(1, "No ad to show");
    private static readonly AdError Broken = new(2, "The ad could not be loaded");
    private static readonly AdError Unplayable = new(3, "The ad could not be shown");
    private static readonly AdError ScreenTaken = new(4, "Another ad has the screen");

    private readonly HouseCopy copy = new();
    private double lastClosed = double.NegativeInfinity;

    /// <summary>It applies to every format, from its next load or show.</summary>
    public AdFault Fault { get; set; }

    /// <summary>The full-screen card on show, if any.</summary>
    public AdCard? Card { get; private set; }

    internal ServiceLoop Loop => loop;

    internal AdError? LoadError => Fault switch
    {
        AdFault.NoFill => NoFill,
        AdFault.LoadError => Broken,
        _ => null,
    };

    internal void ThrowIfFaulty()
    {
        if (Fault == AdFault.Throws)
        {
            throw new InvalidOperationException("The ad network broke down.");
        }
    }

    /// <summary>
    /// Covers the game with a card at the end of the frame, or says why not. The card's large pictures are rasterised
    /// first, which may take some frames more: a card is whole from its first frame. The game is back before the card's
    /// close.
    /// </summary>
    internal void Present(AdFormat format, Action<AdCard> opened, Action<AdError> failed)
    {
        CardBuilder.Prepare(format, copy);
        var artDue = Clock.RealTime + ArtPatienceSeconds;
        loop.Post(Open);

        void Open()
        {
            if (Scene.IsPreparingArt && Clock.RealTime < artDue)
            {
                loop.Post(Open);
            }
            else
            {
                Cover(format, opened, failed);
            }
        }
    }

    private void Cover(AdFormat format, Action<AdCard> opened, Action<AdError> failed)
    {
        if (Obstacle(format) is { } error)
        {
            failed(error);
            return;
        }

        var card = Card = Scene.Build(() => CardBuilder.Build(format, copy));
        if (Fault == AdFault.ClosedEarly)
        {
            card.After(Wait.RealSeconds(EarlyCloseSeconds), card.Close);
        }

        card.Closed += Withdraw;
        World.Current.Cover(card.Owner);
        opened(card);
    }

    private AdError? Obstacle(AdFormat format)
    {
        if (Fault is AdFault.ShowError or AdFault.Throws)
        {
            return Unplayable;
        }

        var followsAnother = format == AdFormat.AppOpen && Clock.RealTime - lastClosed < QuietSeconds;
        return Card is not null || followsAnother ? ScreenTaken : null;
    }

    private void Withdraw()
    {
        Card!.Owner.Destroy();
        Card = null;
        lastClosed = Clock.RealTime;
        World.Current.Uncover();
    }
}
