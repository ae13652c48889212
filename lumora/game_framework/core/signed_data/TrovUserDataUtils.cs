using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Trov;

/// <summary>
/// Signed files bound to the signed-in account on this install: the key is derived from the install's file key
/// (<see cref="TrovDeviceDataUtils.GetToken"/>) and the account's id, so a file reads only for the account that wrote
/// it, and an access token the cloud rotates does not matter. Each operation fetches the key at the moment of the call.
/// </summary>
public static class TrovUserDataUtils
{
    private const string ACCOUNT_KEY_CONTEXT = "account:";

    // The signed-in account belongs to the run: the next engine starts signed out.
    private static readonly RunLocal<RunState> s_run = new(static () => new RunState());

    /// <summary>The signed-in account's id, set by the cloud client on sign-in and cleared on sign-out; null while none is signed in.</summary>
    public static string? SignedInAccountId
    {
        get => s_run.ValueIfMade?.SignedInAccountId;
        set => s_run.Value.SignedInAccountId = value;
    }

    /// <summary>The account's file key; "" while no account is signed in or the install's file key is unavailable.</summary>
    public static string GetToken()
    {
        var accountId = SignedInAccountId;
        if (string.IsNullOrEmpty(accountId))
        {
            return string.Empty;
        }

        var installKey = TrovDeviceDataUtils.GetToken();
        if (installKey.Length == 0)
        {
            return string.Empty;
        }

        var derived = HMACSHA256.HashData(Encoding.UTF8.GetBytes(installKey), Encoding.UTF8.GetBytes(ACCOUNT_KEY_CONTEXT + accountId));
        return Base64Url.EncodeToString(derived);
    }

    public static bool SaveData<T>(string fileName, T data, bool useTrovJson, bool isPrivateForAndroid = false)
        where T : class =>
        TrovSecuredDataUtils.SaveData(fileName, GetToken(), data, useTrovJson, isPrivateForAndroid);

    public static bool TryLoadData<T>(string fileName, out T? data, bool useTrovJson, bool isPrivateForAndroid = false)
        where T : class =>
        TrovSecuredDataUtils.TryLoadData(fileName, GetToken(), out data, useTrovJson, isPrivateForAndroid);

    public static T LoadDataOrDefault<T>(string fileName, bool useTrovJson, bool isPrivateForAndroid = false)
        where T : class, new() =>
        TrovSecuredDataUtils.LoadDataOrDefault<T>(fileName, GetToken(), useTrovJson, isPrivateForAndroid);

    private sealed class RunState
    {
        public string? SignedInAccountId { get; set; }
    }
}
