using System.Collections;
using Engine;
using KelmCore;

namespace Trov.ZankCloud;

/// <summary>
/// Linking the device to an account by e-mail: the address asks for a code ("lumora/morvane/sign-up" or ".../login"),
/// the code it received confirms it (".../verify"); then the user state is synced and the user marked signed.
/// </summary>
public static class ZankCloudUserLinkMethods
{
    public const string OPERATION_PREFIX = "lumora/morvane/";
    public const string VERIFY_SUFFIX = "/verify";

    public enum LinkType
    {
        None = 0,
        SignUp = 1,
        SignIn = 2,
    }

    /// <summary>The operation's word of a link type; "" (logged) for another value.</summary>
    public static string GetOpName(LinkType linkType)
    {
        switch (linkType)
        {
            case LinkType.SignIn:
                return "login";
            case LinkType.SignUp:
                return "sign-up";
            default:
                Log.Error($"No case found for linkType[{linkType}]");
                return string.Empty;
        }
    }

    public static bool IsEmailValid(string? email) => KelmCloud.User.IsEmailValid(email);

    /// <summary>Asks for a code for the address; an address that is not valid fails without a request.</summary>
    public static void Link(LinkType linkType, string email, Action<bool> onFinish)
    {
        if (!IsEmailValid(email))
        {
            onFinish(false);
            return;
        }

        SendEmail(linkType, email, response => onFinish(response.IsResultOk()));
    }

    public static void SendEmail(LinkType linkType, string email, Action<KelmCloud.Response> onResponse) =>
        Send(OPERATION_PREFIX + GetOpName(linkType), new Dictionary<string, object?> { ["email"] = email }, onResponse);

    /// <summary>Confirms the code; on success the user state is synced, the user marked signed, and then the callback hears true.</summary>
    public static void VerifyEmail(LinkType linkType, string email, string code, Action<bool> onFinish) =>
        Send(OPERATION_PREFIX + GetOpName(linkType) + VERIFY_SUFFIX, new Dictionary<string, object?> { ["email"] = email, ["code"] = code }, response =>
        {
            if (!response.IsResultOk())
            {
                onFinish(false);
                return;
            }

            SyncUserPostLogin(() =>
            {
                switch (linkType)
                {
                    case LinkType.SignIn:
                        KelmCloud.User.OnLogin();
                        break;
                    case LinkType.SignUp:
                        KelmCloud.User.OnSignup();
                        break;
                    default:
                        Log.Error($"No case found for linkType[{linkType}]");
                        break;
                }

                onFinish(true);
            });
        });

    /// <summary>Fetches the user state again (the account's profile comes with it) and then calls <paramref name="onFinish"/>.</summary>
    public static void SyncUserPostLogin(Action onFinish)
    {
        if (KelmCloudManager.Instance is not { } cloud)
        {
            onFinish();
            return;
        }

        cloud.StartRoutine(WaitForSync(onFinish));
    }

    private static IEnumerator WaitForSync(Action onFinish)
    {
        KelmCloud.User.InitIfNeeded();
        while (KelmCloud.User.IsInitInProgress)
        {
            yield return null;
        }

        onFinish();
    }

    private static void Send(string op, Dictionary<string, object?> data, Action<KelmCloud.Response> onResponse)
    {
        if (KelmCloudManager.Instance is not { } cloud)
        {
            onResponse(KelmCloud.Response.GetFailureResponse(true));
            return;
        }

        cloud.SendOperation(op, data, text =>
        {
            var response = new KelmCloud.Response(text);
            response.Log(op);
            onResponse(response);
        });
    }
}
