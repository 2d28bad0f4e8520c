/*
 * Holds one load state, which starts at Initial and is publicly writable.
 */
namespace Kiro.Game;

public class ConfigStatus
{
    public Status status = Status.Initial;

    public enum Status
    {
        Initial,
        Loaded,
    }
}
