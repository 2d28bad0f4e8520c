namespace Kiro.Game;

/// <summary>A further ad network. It only has to be running for the mediation service to draw on it.</summary>
public interface IPartnerAdNetwork
{
    void Start();
}
