using System.Buffers.Text;
using System.Security.Cryptography;
using Engine;
using KelmCore;

namespace Trov;

/// <summary>
/// Signed files bound to this install: the key is a random secret made once and kept with the keychain values, so it
/// stays the same for as long as the keychain does. (A token that the cloud hands out may be rotated, which would make
/// every file unreadable.) Each operation fetches the key at the moment of the call.
/// </summary>
public static class TrovDeviceDataUtils
{
    public const string FILE_KEY_KEYCHAIN_KEY = "Trov_SignedFilesKey";

    private const int FILE_KEY_BYTES = 32;

    /// <summary>The file key; "" while the keychain is not ready or cannot be read or written.</summary>
    public static string GetToken()
    {
        if (!KeychainManager.IsReady)
        {
            return string.Empty;
        }

        var stored = KeychainManager.GetString(FILE_KEY_KEYCHAIN_KEY);
        if (stored is not null)
        {
            // "" means the read failed (logged there); a new key now would orphan every file signed with the stored one.
            return stored;
        }

        var created = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(FILE_KEY_BYTES));
        if (!KeychainManager.SetString(FILE_KEY_KEYCHAIN_KEY, created))
        {
            Log.Error($"TrovDeviceDataUtils.GetToken: could not store a new file key in keychain key[{FILE_KEY_KEYCHAIN_KEY}]");
            return string.Empty;
        }

        Log.Info($"TrovDeviceDataUtils.GetToken: created a file key length[{created.Length}]");
        return created;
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
}
