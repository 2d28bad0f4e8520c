/*
 * Tells no network, a mobile one and a local one apart.
 */
namespace Kiro.Engine;

public enum Reachability
{
    None,
    Mobile,
    LocalNetwork,
}
