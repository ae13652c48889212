using Engine;

namespace KelmCore;

public static partial class KelmCloud
{
    /// <summary>
    /// The device's cloud credentials, kept in the keychain: the device token and signing passphrase issued when the
    /// device registers, and the access token of a signed-in account. Registering joins with the cloud accounts; until
    /// a device holds credentials, the cloud cannot be used and the game plays offline.
    /// </summary>
    public static class User
    {
        public const string DEVICE_TOKEN_KEY = "v2_device_token";
        public const string JWT_PASSPHRASE_KEY = "v2_jwt_passphrase";
        public const string ACCESS_TOKEN_KEY = "v2_access_token";

        /// <summary>The keychain is ready and the device holds a passphrase and a device token.</summary>
        public static bool CanUseCloud => KeychainManager.IsReady && HasJwtPassPhrase() && HasDeviceToken();

        public static string GetDeviceToken() => Read(DEVICE_TOKEN_KEY);

        public static string GetJwtPassphrase() => Read(JWT_PASSPHRASE_KEY);

        public static string GetAccessToken() => Read(ACCESS_TOKEN_KEY);

        public static bool HasDeviceToken() => GetDeviceToken().Length > 0;

        public static bool HasJwtPassPhrase() => GetJwtPassphrase().Length > 0;

        public static bool HasAccessToken() => GetAccessToken().Length > 0;

        /// <summary>The device identifier the cloud knows this device by.</summary>
        public static string GetUserUUID() => AppInfo.DeviceId;

        // Before the keychain is ready nothing is stored as far as the cloud is concerned; asking then is no error.
        private static string Read(string key) => KeychainManager.IsReady ? KeychainManager.GetString(key) ?? string.Empty : string.Empty;
    }
}
