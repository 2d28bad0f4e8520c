namespace Kiro.Game;

/// <summary>The social network. Answers come on the main thread, never from inside the call.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Null while nobody is logged in.</summary>
    SocialToken? Token { get; }

    ShareDialogStyle ShareDialog { get; set; }

    /// <param name="onGameVisible">Hears false when a dialog of the network covers the game, and true when it goes.</param>
    void Initialize(Action onInitialized, Action<bool> onGameVisible);

    void ReportActivation();

    void LogAppEvent(string eventName, float valueToSum);

    /// <summary>Picks up the login of an earlier run, if there is one.</summary>
    void RefreshToken(Action<SocialAnswer> onAnswer);

    void LogInToRead(IReadOnlyList<string> permissions, Action<SocialAnswer?> onAnswer);

    void LogInToPublish(IReadOnlyList<string> permissions, Action<SocialAnswer?> onAnswer);

    void LogOut();

    /// <param name="path">What to read, such as <c>me/friends?fields=id,name</c>.</param>
    void Query(string path, Action<SocialAnswer> onAnswer);

    void Post(string path, SocialForm form, Action<SocialAnswer> onAnswer);
}
