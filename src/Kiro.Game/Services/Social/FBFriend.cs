/*
 * One friend in the network's answer; the lower-case names match its JSON keys.
 */
namespace Kiro.Game;

public sealed record FBFriend(string id, string name);
