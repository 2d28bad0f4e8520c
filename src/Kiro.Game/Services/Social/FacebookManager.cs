/*
 * Logs the player in to the social network, reads profile and friends, and posts photos. Init
 * comes first: once the SDK is up, OnInitialized tells onSuccedInitFB and then tries to pick up an
 * earlier login. Logins and permission requests share the callbackLogin field and turn the SDK's
 * answer into a CallbackFromFacebook code. Answers arrive after the call that asked for them, so
 * the cached profile and friends lag behind the queries. The photo methods all end in PostPhoto.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kiro.Game;

/// <summary>The game's wrapper of the social SDK: login, the player's profile and friends, and photo posts.</summary>
public sealed class FacebookManager : Nivora.Utils.SingletonMono<FacebookManager>
{
    private const string PublishPermission = "publish_actions";

    /// <summary>
    /// Called from OnInitialized before the earlier login is refreshed, so the profile has not been
    /// read yet at that point.
    /// </summary>
    public Action? onSuccedInitFB;

    /// <summary>Hears the answer to the latest login or permission request.</summary>
    public Action<CallbackFromFacebook>? callbackLogin;

    private List<string>? m_friends;

    /// <summary>Some field of the profile has been read.</summary>
    public bool IsUserInfoAvailable { get; private set; }

    public string? AvatarURL { get; private set; }

    public string? UserDisplayName { get; private set; }

    public string? UserEmail { get; private set; }

    public string? CoverURL { get; private set; }

    private static ISocialSdk Sdk => Sdks.Current.Social;

    /// <summary>
    /// May be called again: an SDK that is already up only has the activation reported, and
    /// onSuccedInitFB is not called a second time.
    /// </summary>
    public void Init()
    {
        if (Sdk.IsInitialized)
        {
            Log.Error("tesklab Facebook Activate App1");
            Sdk.ReportActivation();
        }
        else
        {
            Sdk.Initialize(OnInitialized, onGameVisible: _ => { });
        }
    }

    /// <summary>
    /// Answers at once from the token, without waiting for an initialisation that it has just
    /// started.
    /// </summary>
    public bool IsLogin()
    {
        if (!Sdk.IsInitialized)
        {
            Init();
        }

        return Sdk.Token != null;
    }

    /// <summary>Never answers before the SDK has initialised. A success is reported once the profile has been read.</summary>
    public void FBLogin(Action<CallbackFromFacebook>? callback)
    {
        callbackLogin = callback;
        if (Sdk.IsInitialized)
        {
            Sdk.LogInToRead(["email", "user_friends"], OnLoginAnswer);
        }
    }

    /// <summary>
    /// False while nobody is logged in, because a null token fails the pattern.
    /// </summary>
    public bool CheckHavePublishActionPermision() =>
        Sdk.Token?.ToJson() is { } token && (token.Contains(PublishPermission + ",") || token.Contains("," + PublishPermission));

    public void RequestPublishAction(Action<CallbackFromFacebook>? callback = null)
    {
        // A null callback keeps the one stored by the last login or request, which then hears this
        // answer too.
        callbackLogin = callback ?? callbackLogin;
        Sdk.LogInToPublish([PublishPermission], answer =>
        {
            var code = PublishCode(answer);
            callbackLogin?.Invoke(new CallbackFromFacebook(code, answer));
        });
    }

    public void FBLogout()
    {
        // With the flag down, UserID is empty at once, whatever token the SDK still holds.
        IsUserInfoAvailable = false;
        Sdk.LogOut();
    }

    /// <summary>The service has no invitations, so nothing opens.</summary>
    public void ShowFBInviteDialog(string url, string imageUrl)
    {
    }

    /// <summary>
    /// The order of the cases decides: an error outranks a cancellation, and a cancellation
    /// outranks an empty text. A cancelled answer with Raw "" therefore gives Cancelled (-100) and
    /// not Empty (-1). An Error of "" has length 0 and counts as no error.
    /// </summary>
    private static int LoginCode(SocialAnswer? answer) => answer switch
    {
        null => Noted(CallbackFromFacebook.LoginFailed, Log.Info, "#101 Null Response"),
        { Error.Length: > 0 } => Noted(CallbackFromFacebook.LoginFailed, Log.Info, "#102 Error Response: " + answer.Error),
        { Cancelled: true } => Noted(CallbackFromFacebook.Cancelled, Log.Info, "#100 Cancelled Response: " + answer.Raw),
        { Raw: "" } => CallbackFromFacebook.Empty,
        _ => CallbackFromFacebook.Success,
    };

    /// <summary>
    /// Tests in the same order as LoginCode but has its own codes for failure: no answer gives -103
    /// and an error gives -104, where a login gives -101 for both.
    /// </summary>
    private static int PublishCode(SocialAnswer? answer) => answer switch
    {
        null => Noted(CallbackFromFacebook.PublishUnanswered, Log.Info, "#103 Null Response"),
        { Error.Length: > 0 } => Noted(CallbackFromFacebook.PublishFailed, Log.Error, "#104 Error Response: " + answer.Error),
        { Cancelled: true } => Noted(CallbackFromFacebook.Cancelled, Log.Info, "Cancelled Response: " + answer.Raw),
        { Raw: "" } => Noted(CallbackFromFacebook.Empty, Log.Info, "Empty Response"),
        _ => CallbackFromFacebook.Success,
    };

    /// <summary>
    /// Logs and hands the code back, so that a case of the switches above can do both in one
    /// expression.
    /// </summary>
    private static int Noted(int code, Action<string> log, string line)
    {
        log(line);
        return code;
    }

    private void OnInitialized()
    {
        Sdk.ReportActivation();
        Sdk.ShareDialog = ShareDialogStyle.Native;
        onSuccedInitFB?.Invoke();
        Sdk.RefreshToken(_ =>
        {
            // The answer itself is ignored: the token tells whether an earlier login was found,
            // and without one no profile is read.
            if (Sdk.Token != null)
            {
                QueryProfile();
            }
        });
    }

    private void OnLoginAnswer(SocialAnswer? answer)
    {
        var outcome = new CallbackFromFacebook(LoginCode(answer), answer);
        if (outcome.result_code == CallbackFromFacebook.Success && callbackLogin is { } callback)
        {
            // The callback was copied to a local above, so a request that replaces callbackLogin
            // during the profile query cannot divert this outcome. It is called even if the
            // profile could not be read.
            QueryProfile(_ => callback(outcome));
        }
        else
        {
            callbackLogin?.Invoke(outcome);
        }
    }

    // Each callback hears whether the photo was posted.
    public Steps ShareScreenRoutine(Texture texture, string message, Action<bool>? callback)
    {
        // The texture is encoded only after this wait, so the caller must keep it alive and
        // unchanged until then.
        yield return Wait.Seconds(0.05);
        PostPhoto(texture.EncodePng(), message, callback, Log.Error);
    }

    public Steps TakeScreenshotToFeed(string message, Action<bool>? callback)
    {
        yield return Wait.EndOfFrame;
        PostPhoto(Screen.CapturePng(), message, callback, Log.Info);
    }

    public Steps ShareFeedWithScreenShotWait(string message, Action<bool>? callback, float time)
    {
        yield return Wait.Seconds(time);
        // Starts the capture as a routine of its own and ends without waiting for it; the callback
        // tells when the post has been answered.
        StartRoutine(TakeScreenshotToFeed(message, callback));
    }

    /// <summary>Posts a PNG after <paramref name="time"/> seconds.</summary>
    public void ShareFeedWithScreenShot(string message, byte[] bytes, Action<bool>? callback, float time = 1) =>
        After(time, () => PostPhoto(bytes, message, callback, log: null));

    /// <summary>
    /// The callback may be null, and a null log leaves the answer unlogged.
    /// </summary>
    private static void PostPhoto(byte[] png, string message, Action<bool>? callback, Action<string>? log)
    {
        var form = new SocialForm { Files = { ["image"] = ("orvalis.png", png) }, Texts = { ["message"] = message } };
        Sdk.Post("me/photos", form, answer =>
        {
            log?.Invoke("Upload Photo Result:" + answer.Raw);
            callback?.Invoke(answer.Error == null);
        });
    }

    public string UserID => IsUserInfoAvailable ? Sdk.Token?.UserId ?? "" : "";

    /// <summary>The friends' ids; null until <see cref="LoadFriends"/> has had an answer.</summary>
    public List<string>? Friends => m_friends;

    /// <summary>
    /// False both before an answer has come and when the answer held no friends.
    /// </summary>
    public bool HasFriends => m_friends is { Count: > 0 };

    public void LoadFriends()
    {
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

        m_friends = [];
        try
        {
            // Raw text of "null" or an object without data throws here as well as broken JSON,
            // which is why the catch below takes every exception. The list made above then stays
            // empty.
            m_friends.AddRange(JsonSerializer.Deserialize<FBFriendQuery>(answer.Raw)!.data.Select(friend => friend.id));
        }
        catch (Exception e)
        {
            Log.Error("Exception query friend facebook:" + e.Message);
        }
    }

    private void ReadProfile(SocialAnswer answer)
    {
        // A failed answer is not sorted out first: an empty Raw makes Parse throw, and the log
        // then prefers the answer's own Error. Indexing into something that is not an object
        // throws InvalidOperationException, so a picture given as plain text stops the reading
        // there, with name and email already taken over.
        try
        {
            var profile = JsonNode.Parse(answer.Raw);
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
            // Runs for each field as it is read, so the flag goes up even if a later field throws.
            IsUserInfoAvailable |= node != null;
            return node?.ToString();
        }
    }
}
