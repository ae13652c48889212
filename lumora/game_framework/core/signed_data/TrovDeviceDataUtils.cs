using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Engine;
using Engine.Storage;
using KelmCore;

namespace Trov;

/// <summary>
/// Signed files bound to this install. The key is made from the install's device identifier (kept in the data folder
/// beside the files), so a damaged, emptied or replaced keychain never leaves the files unreadable: the same key is
/// made again. The keychain keeps the install's key as it always has; an older install's random key found there still
/// reads the files it signed, which are signed again with the device's key as they are read. (A token that the cloud
/// hands out may be rotated, which would make every file unreadable.) Each operation fetches the keys at the moment of the call.
/// </summary>
public static class TrovDeviceDataUtils
{
    public const string FILE_KEY_KEYCHAIN_KEY = "Trov_SignedFilesKey";

    private const string DEVICE_KEY_PURPOSE = "Trov signed files";

    private static readonly RunLocal<RunState> s_run = new(static () => new RunState());

    /// <summary>The file key; "" while the keychain is not ready. A keychain that cannot be read or written answers the device's key.</summary>
    public static string GetToken()
    {
        if (!KeychainManager.IsReady)
        {
            return string.Empty;
        }

        var stored = KeychainManager.GetString(FILE_KEY_KEYCHAIN_KEY);
        if (stored is { Length: > 0 })
        {
            return stored;
        }

        var device = DeviceKey();
        if (stored is not null)
        {
            // "" means the read failed (logged there): the device's key serves, and the stored one is left as it is.
            s_run.Value.KeychainDamaged = true;
            return device;
        }

        if (!KeychainManager.SetString(FILE_KEY_KEYCHAIN_KEY, device))
        {
            s_run.Value.KeychainDamaged = true;
            Log.Error($"TrovDeviceDataUtils.GetToken: could not store the file key in keychain key[{FILE_KEY_KEYCHAIN_KEY}]; the device's key serves");
            return device;
        }

        Log.Info($"TrovDeviceDataUtils.GetToken: stored the device's file key length[{device.Length}]");
        return device;
    }

    public static bool SaveData<T>(string fileName, T data, bool useTrovJson, bool isPrivateForAndroid = false)
        where T : class =>
        TrovSecuredDataUtils.SaveData(fileName, string.IsNullOrEmpty(GetToken()) ? string.Empty : DeviceKey(), data, useTrovJson, isPrivateForAndroid);

    /// <summary>
    /// The record signed with the device's key or with the key the keychain holds. A file neither signed is kept aside
    /// when the keychain is sound (it was changed or copied from elsewhere); while the keychain is damaged or holds
    /// another key it is held as it is instead, as it may be the keychain that is wrong.
    /// </summary>
    public static bool TryLoadData<T>(string fileName, out T? data, bool useTrovJson, bool isPrivateForAndroid = false)
        where T : class
    {
        data = null;
        var stored = GetToken();
        if (stored.Length == 0)
        {
            Log.Error($"Trying to load file[{fileName}]: token is null or empty!");
            return false;
        }

        var device = DeviceKey();
        string[] keys = stored == device ? [device] : [device, stored];
        var suspect = s_run.Value.KeychainDamaged || stored != device;
        if (!TrovSecuredDataUtils.TryLoadData(fileName, keys, suspect, out data, out var matched, useTrovJson, isPrivateForAndroid))
        {
            return false;
        }

        if (matched > 0 && data is not null)
        {
            // Signed with the keychain's older key: signed again with the device's, so a later keychain loss leaves it readable.
            SaveData(fileName, data, useTrovJson, isPrivateForAndroid);
        }

        return true;
    }

    public static T LoadDataOrDefault<T>(string fileName, bool useTrovJson, bool isPrivateForAndroid = false)
        where T : class, new() =>
        TryLoadData<T>(fileName, out var data, useTrovJson, isPrivateForAndroid) && data is not null ? data : new T();

    /// <summary>The JSON a device-bound file's signed text carries, verified with the device's key or the keychain's; null when neither signed it.</summary>
    public static string? DecodeSignedText(string signedText)
    {
        var stored = GetToken();
        if (stored.Length == 0)
        {
            return null;
        }

        var device = DeviceKey();
        string[] keys = stored == device ? [device] : [device, stored];
        return JWTService.DecodeWithAny(signedText, keys, out _);
    }

    /// <summary>The JSON signed as this install's files are; "" while the keychain is not ready.</summary>
    public static string SignText(string json) => GetToken().Length == 0 ? string.Empty : JWTService.GenerateToken(json, DeviceKey());

    // Made from the install's identifier, never stored or logged.
    private static string DeviceKey() =>
        Base64Url.EncodeToString(HMACSHA256.HashData(Encoding.UTF8.GetBytes(AppInfo.DeviceId), Encoding.UTF8.GetBytes(DEVICE_KEY_PURPOSE)));

    private sealed class RunState
    {
        /// <summary>The keychain could not give or keep the file key in this run.</summary>
        public bool KeychainDamaged { get; set; }
    }
}
