using System.Runtime.CompilerServices;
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

        /// <summary>Raised whenever the cloud user state was synced; the client-state times are set before it.</summary>
        public static event Action<SyncType>? OnSyncAction;

        // The last answer of this run's sync; a relaunch waits for an answer of its own.
        private static readonly RunLocal<StrongBox<(long Server, long Local)>> s_lastClientState = new(static () => new StrongBox<(long Server, long Local)>());

        /// <summary>The server's time of the last client-state answer, in milliseconds; 0 before one came.</summary>
        public static long ServerTimeFromLastClientState => s_lastClientState.Value.Value.Server;

        /// <summary>The device's time that the last client-state answer echoes back, in milliseconds; 0 before one came.</summary>
        public static long LocalTimeFromLastClientState => s_lastClientState.Value.Value.Local;

        /// <summary>Takes the two times of a client-state answer and tells everybody of the sync.</summary>
        public static void OnClientStateSynced(long serverTime, long localTime)
        {
            s_lastClientState.Value.Value = (serverTime, localTime);
            RaiseSync(SyncType.GetClientState);
        }

        public static void RaiseSync(SyncType syncType)
        {
            if (OnSyncAction is not { } handlers)
            {
                return;
            }

            // A failing listener is logged and the others still hear of the sync.
            foreach (var handler in handlers.GetInvocationList().Cast<Action<SyncType>>())
            {
                try
                {
                    handler(syncType);
                }
                catch (Exception ex)
                {
                    Utils.SystemLogException($"OnSyncAction: a listener failed syncType[{syncType}]", ex);
                }
            }
        }

        /// <summary>The device identifier the cloud knows this device by.</summary>
        public static string GetUserUUID() => AppInfo.DeviceId;

        /// <summary>Whether the device registered to the account system; there is none to register to yet.</summary>
        public static bool DidRegisterToMorvane => false;

        /// <summary>Starts the cloud user's initialisation when not done; the device's identity needs none yet.</summary>
        public static void InitIfNeeded()
        {
        }

        // Before the keychain is ready nothing is stored as far as the cloud is concerned; asking then is no error.
        private static string Read(string key) => KeychainManager.IsReady ? KeychainManager.GetString(key) ?? string.Empty : string.Empty;
    }
}
