namespace Kiro.Game;

/// <summary>The game's wrapper of the social SDK: login, the player's profile and friends, and photo posts.</summary>
public sealed partial class FacebookManager : Nivora.Utils.SingletonMono<FacebookManager>
{
    private const string PublishPermission = "publish_actions";

    public Action? onSuccedInitFB;

    /// <summary>Hears the answer to the latest login or permission request.</summary>
    public Action<CallbackFromFacebook>? callbackLogin;

    private static ISocialSdk Sdk => Sdks.Current.Social;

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

    public bool CheckHavePublishActionPermision() =>
        Sdk.Token?.ToJson() is { } token && (token.Contains(PublishPermission + ",") || token.Contains("," + PublishPermission));

    public void RequestPublishAction(Action<CallbackFromFacebook>? callback = null)
    {
        callbackLogin = callback ?? callbackLogin;
        Sdk.LogInToPublish([PublishPermission], answer =>
        {
            var code = PublishCode(answer);
            callbackLogin?.Invoke(new CallbackFromFacebook(code, answer));
        });
    }

    public void FBLogout()
    {
        IsUserInfoAvailable = false;
        Sdk.LogOut();
    }

    /// <summary>The service has no invitations, so nothing opens.</summary>
    public void ShowFBInviteDialog(string url, string imageUrl)
    {
    }

    private static int LoginCode(SocialAnswer? answer) => answer switch
    {
        null => Noted(CallbackFromFacebook.LoginFailed, Log.Info, "#101 Null Response"),
        { Error.Length: > 0 } => Noted(CallbackFromFacebook.LoginFailed, Log.Info, "#102 Error Response: " + answer.Error),
        { Cancelled: true } => Noted(CallbackFromFacebook.Cancelled, Log.Info, "#100 Cancelled Response: " + answer.Raw),
        { Raw: "" } => CallbackFromFacebook.Empty,
        _ => CallbackFromFacebook.Success,
    };

    private static int PublishCode(SocialAnswer? answer) => answer switch
    {
        null => Noted(CallbackFromFacebook.PublishUnanswered, Log.Info, "#103 Null Response"),
        { Error.Length: > 0 } => Noted(CallbackFromFacebook.PublishFailed, Log.Error, "#104 Error Response: " + answer.Error),
        { Cancelled: true } => Noted(CallbackFromFacebook.Cancelled, Log.Info, "Cancelled Response: " + answer.Raw),
        { Raw: "" } => Noted(CallbackFromFacebook.Empty, Log.Info, "Empty Response"),
        _ => CallbackFromFacebook.Success,
    };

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
            QueryProfile(_ => callback(outcome));
        }
        else
        {
            callbackLogin?.Invoke(outcome);
        }
    }
}
