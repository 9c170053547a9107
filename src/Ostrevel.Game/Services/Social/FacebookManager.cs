/*
 * Keeps the game's login state in step with the SDK. OnCreate clears the token and initialises the
 * SDK; CallFBLogin starts a login, whose result goes through LoginCallback and TakeAnswer to
 * OnInitComplete, which copies the SDK's token to fbAccessToken. The SDK, the token and the
 * player's flag are kept per world, while the login and permission flags belong to the instance.
 */
using System.Text.Json;

namespace Ostrevel.Game;

/// <summary>The optional login to the social network, whose token every game-server request carries. The token stays in memory.</summary>
public sealed class FacebookManager : MonoSingleton<FacebookManager>
{
    private static readonly WorldLocal<ISocialNetwork> Network = new(() => new LocalSocialNetwork());
    private static readonly WorldLocal<string?> AccessToken = new();
    private static readonly WorldLocal<bool> StartedByPlayer = new();

    public bool IsLogin;
    public bool IsInitTrying;
    public bool Permission_User_Friends;
    public bool Permission_Publish_Actions;

    public static ref ISocialNetwork Sdk => ref Network.Value;

    public static ref string? fbAccessToken => ref AccessToken.Value;

    public static ref bool IsFacebookLoginUserControl => ref StartedByPlayer.Value;

    public void CallFBLogin(AppEventManager.FacebookLoginFromWhere fbLoginWhere)
    {
        IsFacebookLoginUserControl = true;
        var context = AppEventManager.m_TempBox;
        context.fbLoginWhere = fbLoginWhere;
        context.permissionUserFriends = Permission_User_Friends;
        context.permissionAccessedBy = AppEventManager.GetPermissionAccessedBy.AcceptDialog;
        AppEventManager.Instance.SendAppEventGetPermissionFriendList(AppEventManager.GetPermissionActionType.Impression);
        Sdk.LogIn(LoginCallback);
    }

    public void CallFBLogout()
    {
        IsFacebookLoginUserControl = false;
        Sdk.LogOut();
        Permission_User_Friends = Permission_Publish_Actions = IsLogin = IsInitTrying = false;
        // This is a copy of the SDK's token and does not follow it, so it has to be cleared
        // separately.
        fbAccessToken = null;
    }

    public void LoginCallback(LoginResult result)
    {
        // An error from the network leaves the login state alone and opens no popup; the loading
        // cover is lifted in either case.
        if (string.IsNullOrEmpty(result.Error))
            TakeAnswer(Json.TryRead<Dictionary<string, JsonElement>>(result.RawResult));
        UIManager.Instance.HideLoading();
    }

    public void OnInitComplete()
    {
        // Without a token this starts a login. TakeAnswer comes here only when the SDK holds one,
        // so an answer that brought no token does not start another login.
        IsLogin = Sdk.AccessToken is not null;
        AppEventManager.m_TempBox.dateTimeLoadGame = Clock.Now;
        if (IsLogin)
        {
            AppEventManager.Instance.startTimeAfterLogin = Utils.ConvertToTimestamp(Clock.UtcNow);
            fbAccessToken = Sdk.AccessToken;
        }
        else
        {
            CallFBLogin(AppEventManager.FacebookLoginFromWhere.ETC);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        fbAccessToken = null;
        Sdk.Init(Sdk.ActivateApp);
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            return;
        if (Sdk.IsInitialized)
            Sdk.ActivateApp();
        else
            Sdk.Init(Sdk.ActivateApp);
    }

    private void TakeAnswer(Dictionary<string, JsonElement>? answer)
    {
        // An answer that cannot be read counts as a failure, like one with an error key. A
        // cancelled login matches neither branch and changes nothing.
        if (answer is null || answer.ContainsKey("error_code") || answer.ContainsKey("error"))
        {
            PopupManager.Instance.OpenCommonPopup(PopupType.PopupCommonInfo, "Error", "Facebook login failed");
        }
        else if (!answer.ContainsKey("cancelled"))
        {
            IsLogin = Sdk.AccessToken is not null;
            if (IsLogin)
                OnInitComplete();
        }
    }
}
