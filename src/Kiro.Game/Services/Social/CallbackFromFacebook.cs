namespace Kiro.Game;

/// <summary>The outcome of a login or a permission request.</summary>
public sealed record CallbackFromFacebook(int result_code, SocialAnswer? result)
{
    public const int Success = 1;
    public const int Empty = -1;
    public const int Cancelled = -100;
    public const int LoginFailed = -101;
    public const int PublishUnanswered = -103;
    public const int PublishFailed = -104;
}
