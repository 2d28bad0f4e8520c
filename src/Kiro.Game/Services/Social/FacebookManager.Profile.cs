/*
 * Reads the player's profile and friends from the network and keeps them for the rest of the game.
 * LoadFriends and QueryProfile send the queries, and ReadFriends and ReadProfile take in the
 * answers later, so the properties hold older values or null until then.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kiro.Game;

public sealed partial class FacebookManager
{
    private List<string>? m_friends;

    /// <summary>Some field of the profile has been read.</summary>
    public bool IsUserInfoAvailable { get; private set; }

    public string? AvatarURL { get; private set; }

    public string? UserDisplayName { get; private set; }

    public string? UserEmail { get; private set; }

    public string? CoverURL { get; private set; }

    /// <summary>
    /// Needs both a profile that has been read and a token; without either it is empty, never null.
    /// </summary>
    public string UserID => IsUserInfoAvailable ? Sdk.Token?.UserId ?? "" : "";

    /// <summary>The friends' ids; null until <see cref="LoadFriends"/> has had an answer.</summary>
    public List<string>? Friends => m_friends;

    public bool HasFriends => m_friends is { Count: > 0 };

    public void LoadFriends()
    {
        // The old list goes before the query, so null means that no usable answer has come since
        // this call.
        m_friends = null;
        Sdk.Query("me/friends?fields=id,name", ReadFriends);
    }

    /// <summary>Reads the profile; <paramref name="onResult"/> is called whatever the answer held.</summary>
    public void QueryProfile(Action<SocialAnswer>? onResult = null) =>
        Sdk.Query("/me?fields=name,picture.type(large),email,cover", answer =>
        {
            ReadProfile(answer);
            onResult?.Invoke(answer);
        });

    private void ReadFriends(SocialAnswer answer)
    {
        if (answer.Cancelled || !string.IsNullOrEmpty(answer.Error))
        {
            Log.Error("Error:" + answer.Error);
            return;
        }

        // Set before parsing, so an answer that cannot be parsed leaves an empty list, while the
        // error path above leaves null.
        m_friends = [];
        try
        {
            m_friends.AddRange(JsonSerializer.Deserialize<FBFriendQuery>(answer.Raw)!.data.Select(friend => friend.id));
        }
        catch (Exception e)
        {
            Log.Error("Exception query friend facebook:" + e.Message);
        }
    }

    private void ReadProfile(SocialAnswer answer)
    {
        try
        {
            var profile = JsonNode.Parse(answer.Raw);
            // A field missing from the answer keeps its earlier value: an answer with only a name
            // changes UserDisplayName and leaves UserEmail as it was.
            UserDisplayName = Field(profile?["name"]) ?? UserDisplayName;
            UserEmail = Field(profile?["email"]) ?? UserEmail;
            AvatarURL = Field(profile?["picture"]?["data"]?["url"]) ?? AvatarURL;
            CoverURL = Field(profile?["cover"]?["source"]) ?? CoverURL;
            Log.Info("Init profile info " + UserDisplayName);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Error("The profile could not be read: " + (answer.Error ?? e.Message));
        }

        string? Field(JsonNode? node)
        {
            // One field that is present is enough to set the flag, and a missing one does not
            // clear it.
            IsUserInfoAvailable |= node != null;
            return node?.ToString();
        }
    }
}
