using System.Text.Json;

namespace Kiro.Game;

/// <summary>Who is logged in, and what they have allowed.</summary>
public sealed record SocialToken(string UserId, IReadOnlyList<string> Permissions)
{
    public string ToJson() => JsonSerializer.Serialize(new { user_id = UserId, permissions = string.Join(',', Permissions) });
}
