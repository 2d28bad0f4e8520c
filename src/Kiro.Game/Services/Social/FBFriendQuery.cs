/*
 * The friends answer as deserialised by FacebookManager.ReadFriends, which keeps only the ids.
 */
namespace Kiro.Game;

public sealed record FBFriendQuery(List<FBFriend> data);
