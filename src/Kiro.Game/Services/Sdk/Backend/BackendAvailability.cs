/*
 * The possible results of IBackendSdk.CheckDependencies: usable, or unavailable in one of two
 * ways.
 */
namespace Kiro.Game;

public enum BackendAvailability
{
    Available,
    UnavailableDisabled,
    UnavailableOther,
}
