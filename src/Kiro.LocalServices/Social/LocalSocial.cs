/*
 * Plays a social network with a single profile, answering logins, profile queries and photo posts.
 * Requests that take a callback are posted to the ServiceLoop, so they see the token and the
 * refusals as they are when the loop runs them, not when the game asked. Grant sets the token and
 * stores its permissions in the preferences, from which RefreshToken can rebuild it in a later
 * run; LogOut clears both. Query and Post check the token through WithPermission before they do
 * any work.
 */
using System.Text.Json;

namespace Kiro.LocalServices;

/// <summary>A social network of one profile. Its login is kept in the preferences, and its photos in the data folder.</summary>
public sealed class LocalSocial(ServiceLoop loop) : ISocialSdk
{
    public const string PhotoFolder = "social-photos";

    private const string PermissionsKey = "local_social_permissions";
    private const string BasicPermission = "public_profile";

    public bool IsInitialized { get; set; }

    public SocialToken? Token { get; private set; }

    public ShareDialogStyle ShareDialog { get; set; }

    public LocalProfile Profile { get; set; } = LocalProfile.Default;

    /// <summary>
    /// Answers for the coming logins in place of a success, for trying the game against each way that one fails.
    /// </summary>
    public Queue<SocialAnswer?> Refusals { get; } = [];

    /// <summary>
    /// The flag is set before the callback, so a login started from there is not refused as
    /// uninitialised.
    /// </summary>
    public void Initialize(Action onInitialized, Action<bool> onGameVisible) => loop.Post(() =>
    {
        IsInitialized = true;
        onInitialized();
    });

    public void ReportActivation() => LogAppEvent("activate_app", 1);

    public void LogAppEvent(string eventName, float valueToSum) =>
        AnalyticsJournal.Write(AnalyticsJournal.Social, eventName, [("value", valueToSum)]);

    /// <summary>
    /// Stored permissions give no token by themselves: Token stays null in a new run until this or
    /// a login grants one.
    /// </summary>
    public void RefreshToken(Action<SocialAnswer> onAnswer) => loop.Post(() =>
        onAnswer(Prefs.Has(PermissionsKey) ? Grant(Prefs.GetText(PermissionsKey).Split(',')) : Failure("Nobody is logged in.")));

    /// <summary>
    /// The order matters: a login before initialisation fails without using up a refusal. After
    /// that each login takes one refusal from the queue, and a null entry reaches the game as a
    /// null answer.
    /// </summary>
    public void LogInToRead(IReadOnlyList<string> permissions, Action<SocialAnswer?> onAnswer) => loop.Post(() =>
        onAnswer(!IsInitialized ? Failure("The SDK has not been initialised.")
            : Refusals.TryDequeue(out var refusal) ? refusal
            : Grant(permissions)));

    public void LogInToPublish(IReadOnlyList<string> permissions, Action<SocialAnswer?> onAnswer) =>
        LogInToRead(permissions, onAnswer);

    public void LogOut()
    {
        Token = null;
        Prefs.Remove(PermissionsKey);
    }

    /// <summary>
    /// Parameters and outer slashes are ignored, so "/me?fields=id" is read as "me".
    /// </summary>
    public void Query(string path, Action<SocialAnswer> onAnswer) => loop.Post(() => onAnswer(path.Split('?')[0].Trim('/') switch
    {
        "me" => WithPermission(BasicPermission, () => new
        {
            id = Profile.Id,
            name = Profile.Name,
            email = Allows("email") ? Profile.Email : null,
            picture = new { data = new { url = "file://" + ContentFolder.PathOf(Profile.Picture) } },
            cover = new { source = "file://" + ContentFolder.PathOf(Profile.Cover) },
        }),
        "me/friends" => WithPermission("user_friends", () => new FBFriendQuery([.. Profile.Friends])),
        _ => Failure($"Nothing can be read at {path}."),
    }));

    public void Post(string path, SocialForm form, Action<SocialAnswer> onAnswer) => loop.Post(() =>
        onAnswer(path.Trim('/') == "me/photos" && form.Files.TryGetValue("image", out var image)
            ? WithPermission(
                "publish_actions", () => new { id = SavePhoto(image.Bytes, form.Texts.GetValueOrDefault("message", "")) })
            : Failure("Only a photo can be posted.")));

    private static SocialAnswer Failure(string message) =>
        new(JsonSerializer.Serialize(new { error = new { message } }), message);

    private static string SavePhoto(byte[] png, string message)
    {
        var id = Guid.NewGuid().ToString("N");
        var path = Path.Join(AtomicFile.Folder(DataFolder.PathOf(PhotoFolder)), id);
        AtomicFile.Write(path + ".png", png);
        File.WriteAllText(path + ".txt", message);
        return id;
    }

    private bool Allows(string permission) => Token?.Permissions.Contains(permission) == true;

    /// <summary>
    /// Permissions add up over logins and are not repeated: a first login that asks for "email"
    /// stores "public_profile,email".
    /// </summary>
    private SocialAnswer Grant(IEnumerable<string> permissions)
    {
        Token = new SocialToken(Profile.Id, [.. (Token?.Permissions ?? [BasicPermission]).Union(permissions)]);
        Prefs.SetText(PermissionsKey, string.Join(',', Token.Permissions));
        return new SocialAnswer(Token.ToJson());
    }

    /// <summary>
    /// The act runs only once the permission is found, so a photo is not written without
    /// "publish_actions". A file error in it becomes a failure answer instead of an exception in
    /// the loop.
    /// </summary>
    private SocialAnswer WithPermission(string permission, Func<object> act)
    {
        try
        {
            return Allows(permission) ? new SocialAnswer(JsonSerializer.Serialize(act())) : Failure($"This needs {permission}.");
        }
        catch (Exception error) when (error.IsFileError())
        {
            return Failure(error.Message);
        }
    }
}
