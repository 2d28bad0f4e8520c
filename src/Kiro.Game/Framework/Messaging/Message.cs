/*
 * Pairs the number that selects handlers with an optional payload.
 */
namespace Kiro.Game;

public class Message(int messageType = 0, object? data = null)
{
    /// <summary>One of <see cref="MessageBusType"/>.</summary>
    public int messageType = messageType;
    public object? data = data;
}
