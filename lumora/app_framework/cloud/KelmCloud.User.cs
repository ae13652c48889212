using System.Text.RegularExpressions;
using Engine;

namespace KelmCore;

public static partial class KelmCloud
{
    /// <summary>
    /// The device's cloud identity, kept in the keychain: the device token and signing passphrase issued when the device
    /// registers, and the access token of the user the cloud hands out in its replies. <see cref="InitIfNeeded"/> runs
    /// the loop that registers the device when it has no credentials and then fetches the client state; until the
    /// device holds credentials the cloud cannot be used and the game plays offline.
    /// </summary>
    public static partial class User
    {
        public const string DEVICE_TOKEN_KEY = "v2_device_token";
        public const string JWT_PASSPHRASE_KEY = "v2_jwt_passphrase";
        public const string ACCESS_TOKEN_KEY = "v2_access_token";
        public const string USER_TYPE_KEY = "user_type";
        public const string DID_REGISTER_TO_MORVANE_KEY = "did_register_to_morvane";
        public const string KELM_CLOUD_ID_KEY = "kelm_cloud_id";
        public const string OLD_DEVICE_TOKEN_KEY = "device_token";
        public const string USER_TOKEN_KEY = "user_token";
        public const string USER_JWT_PASSPHRASE_KEY = "user_jwt_passphrase";
        public const string TRUE = "1";
        public const string FALSE = "0";

        /// <summary>At most this many requests per loop.</summary>
        public const int MAX_INIT_PASSES = 5;

        private const float KEYCHAIN_RETRY_SECONDS = 0.3f;

        private static readonly RunLocal<UserState> s_state = new(static () => new UserState());

        /// <summary>Raised whenever the user state was synced; a failing listener is logged and the others still hear.</summary>
        public static event Action<SyncType>? OnSyncAction
        {
            add => s_state.Value.SyncHandlers += value;
            remove
            {
                if (s_state.ValueIfMade is { } state)
                {
                    state.SyncHandlers -= value;
                }
            }
        }

        /// <summary>The loop runs: a registration or client-state request is outstanding.</summary>
        public static bool IsInitInProgress => s_state.ValueIfMade?.IsInitInProgress ?? false;

        /// <summary>Set once per run when change tracking has finished its first pass; never reset.</summary>
        public static bool IsReadyForUserSpecificData => s_state.ValueIfMade?.IsReadyForUserSpecificData ?? false;

        /// <summary>The maker's games installed on this device, from the last client state.</summary>
        public static IReadOnlySet<int> InstalledGames => s_state.Value.InstalledGames;

        /// <summary>The server's time of the last client-state answer, in milliseconds; 0 before one came.</summary>
        public static long ServerTimeFromLastClientState => s_state.ValueIfMade?.ServerTime ?? 0;

        /// <summary>The device's time that the last client-state answer echoes back, in milliseconds; 0 before one came.</summary>
        public static long LocalTimeFromLastClientState => s_state.ValueIfMade?.LocalTime ?? 0;

        /// <summary>The keychain is ready, no loop runs and the device holds a passphrase and a device token.</summary>
        public static bool CanUseCloud => KeychainManager.IsReady && !IsInitInProgress && HasJwtPassPhrase() && HasDeviceToken();

        public static string GetDeviceToken() => Read(DEVICE_TOKEN_KEY);

        public static string GetJwtPassphrase() => Read(JWT_PASSPHRASE_KEY);

        public static string GetAccessToken() => Read(ACCESS_TOKEN_KEY);

        public static bool HasDeviceToken() => GetDeviceToken().Length > 0;

        public static bool HasJwtPassPhrase() => GetJwtPassphrase().Length > 0;

        public static bool HasAccessToken() => GetAccessToken().Length > 0;

        /// <summary>The device identifier sent as "identifierForVendor": this machine's stable identifier.</summary>
        public static string GetUserUUID() => AppInfo.DeviceId;

        /// <summary>Whether the player registered to the account system.</summary>
        public static bool DidRegisterToMorvane => Read(DID_REGISTER_TO_MORVANE_KEY) == TRUE;

        /// <summary>The stored user type; <see cref="UserType.None"/> when absent or not a number.</summary>
        public static UserType GetUserType() =>
            KeychainManager.IsReady && KeychainManager.GetString(USER_TYPE_KEY) is { Length: > 0 } ? (UserType)KeychainManager.GetInt(USER_TYPE_KEY) : UserType.None;

        public static void SetUserType(UserType userType) => KeychainManager.SetInt(USER_TYPE_KEY, (int)userType);

        public static bool IsSignedInWithNonAnonUser() => HasAccessToken() && GetUserType() == UserType.Signed;

        /// <summary>Legacy user data exists only on the maker's older iOS builds.</summary>
        public static bool HasDepricatedUserData() => false;

        /// <summary>Starts the loop unless it runs: registration when the device has no credentials, then the client state.</summary>
        public static void InitIfNeeded()
        {
            var state = s_state.Value;
            if (state.IsInitInProgress)
            {
                return;
            }

            state.IsInitInProgress = true;
            state.ShouldCheckForUserMigration = true;
            RunInitPass(state);
        }

        /// <summary>Stores a new device's credentials; an empty one is logged and nothing is stored.</summary>
        public static void SetDevice(string deviceToken, string jwtPassphrase)
        {
            if (string.IsNullOrEmpty(deviceToken))
            {
                Utils.SystemLogError("deviceToken is null or empty!");
                return;
            }

            if (string.IsNullOrEmpty(jwtPassphrase))
            {
                Utils.SystemLogError("jwtPassphrase is null or empty!");
                return;
            }

            KeychainManager.SetString(DEVICE_TOKEN_KEY, deviceToken);
            KeychainManager.SetString(JWT_PASSPHRASE_KEY, jwtPassphrase);
        }

        /// <summary>Forgets the signed-in user (a "401"): the access token, the user type and the registration flag.</summary>
        public static void DeleteUserData()
        {
            Utils.SystemLog("Deleting user data.");
            KeychainManager.DeleteKey(ACCESS_TOKEN_KEY);
            KeychainManager.DeleteKey(USER_TYPE_KEY);
            KeychainManager.DeleteKey(DID_REGISTER_TO_MORVANE_KEY);
            if (HasDepricatedUserData())
            {
                KeychainManager.DeleteKey(USER_TOKEN_KEY);
                KeychainManager.DeleteKey(USER_JWT_PASSPHRASE_KEY);
            }
        }

        /// <summary>Forgets the device (a "403") and registers it again unless a loop runs.</summary>
        public static void ResetDevice()
        {
            DeleteUserData();
            Utils.SystemLog("Reseting device.");
            KeychainManager.DeleteKey(DEVICE_TOKEN_KEY);
            KeychainManager.DeleteKey(JWT_PASSPHRASE_KEY);
            InitIfNeeded();
        }

        /// <summary>Writes a user-data reply's flags to the keychain.</summary>
        public static void SetUserDataFromCloudResponse(UserDataResponse response)
        {
            KeychainManager.SetString(DID_REGISTER_TO_MORVANE_KEY, response.didRegisterToMorvane ? TRUE : FALSE);
            SetUserType(response.userType);
            CPManager.Instance.SetCurrentProfileData(response.morvaneProfiles);
            Utils.SystemLog($"SetUserDataFromCloudResponse:\nuserType : {response.userType}\ndidRegisterToMorvane : {response.didRegisterToMorvane}\nprofiles : {response.morvaneProfiles.Count}");
        }

        /// <summary>Applies a client state and raises <see cref="SyncType.GetClientState"/>.</summary>
        public static void OnGetClientState(ClientStateResponse response)
        {
            OnClientStateReceived(response);
            ForceSyncEvent(SyncType.GetClientState);
        }

        public static void OnClientStateReceived(ClientStateResponse response)
        {
            SetUserDataFromCloudResponse(response);
            var state = s_state.Value;
            state.ServerTime = response.serverTime;
            state.LocalTime = response.localTime;
            if (response.installedGames.Count > 0)
            {
                state.InstalledGames = new HashSet<int>(response.installedGames);
            }

            KeychainManager.SetString(KELM_CLOUD_ID_KEY, response.kelmCloudId);
        }

        /// <summary>Takes the two times of a client-state answer and tells everybody of the sync.</summary>
        public static void OnClientStateSynced(long serverTime, long localTime)
        {
            var state = s_state.Value;
            state.ServerTime = serverTime;
            state.LocalTime = localTime;
            ForceSyncEvent(SyncType.GetClientState);
        }

        /// <summary>Called by change tracking when its first pass is done.</summary>
        public static void OnCloudSyncedWithClientChanges() => s_state.Value.IsReadyForUserSpecificData = true;

        public static void OnLogin()
        {
            SetUserType(UserType.Signed);
            ForceSyncEvent(SyncType.Login);
        }

        public static void OnSignup()
        {
            SetUserType(UserType.Signed);
            ForceSyncEvent(SyncType.Signup);
        }

        public static void OnSignout() => ForceSyncEvent(SyncType.Signout);

        public static void RaiseSync(SyncType syncType) => ForceSyncEvent(syncType);

        public static void ForceSyncEvent(SyncType syncType)
        {
            if (s_state.ValueIfMade?.SyncHandlers is not { } handlers)
            {
                return;
            }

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

        /// <summary>Somewhere in the text: a name, an at sign, a domain with a dot.</summary>
        public static bool IsEmailValid(string? text) => text is not null && EmailPattern().IsMatch(text);

        /// <summary>6 to 30 characters, with a lower-case and an upper-case letter, a digit and one of !@#$%^&amp;*, no white space.</summary>
        public static bool IsPasswordValid(string? text) =>
            text is { Length: >= 6 and <= 30 } && text.Any(char.IsAsciiLetterLower) && text.Any(char.IsAsciiLetterUpper) &&
            text.Any(char.IsAsciiDigit) && text.Any(c => "!@#$%^&*".Contains(c)) && !text.Any(char.IsWhiteSpace);

        private static void RunInitPass(UserState state)
        {
            var cloud = KelmCloudManager.Instance;
            if (cloud is null || cloud.GetHost().Length == 0)
            {
                // No cloud to ask: the game plays offline, and the next resume tries again.
                FinishInit(state);
                return;
            }

            if (!KeychainManager.IsReady)
            {
                // The keychain's bridge is still starting; such a wait is no pass.
                cloud.StartRoutine(Utils.SetTimer(KEYCHAIN_RETRY_SECONDS, () => RunInitPass(state)));
                return;
            }

            if (state.InitSafeCounter >= MAX_INIT_PASSES)
            {
                Utils.SystemLogError("_initSafeCounter reached max value!");
                FinishInit(state);
                return;
            }

            state.InitSafeCounter++;
            if (!HasDeviceToken() || !HasJwtPassPhrase())
            {
                cloud.CreateNewDeviceAndUseIt(_ => RunInitPass(state));
            }
            else if (!HasAccessToken() && HasDepricatedUserData() && state.ShouldCheckForUserMigration)
            {
                cloud.LegacyClientAccessToken(response =>
                {
                    if (response.IsResultOk())
                    {
                        state.ShouldCheckForUserMigration = false;
                    }

                    RunInitPass(state);
                });
            }
            else
            {
                cloud.GetClientState(_ => FinishInit(state));
            }
        }

        private static void FinishInit(UserState state)
        {
            state.IsInitInProgress = false;
            state.InitSafeCounter = 0;
            ForceSyncEvent(SyncType.Init);
            state.ShouldCheckForUserMigration = false;
        }

        // Before the keychain is ready nothing is stored as far as the cloud is concerned; asking then is no error.
        private static string Read(string key) => KeychainManager.IsReady ? KeychainManager.GetString(key) ?? string.Empty : string.Empty;

        [GeneratedRegex(@"\S+@\S+\.\S+")]
        private static partial Regex EmailPattern();

        private sealed class UserState
        {
            public Action<SyncType>? SyncHandlers;
            public bool IsInitInProgress;
            public int InitSafeCounter;
            public bool ShouldCheckForUserMigration;
            public bool IsReadyForUserSpecificData;
            public HashSet<int> InstalledGames = new();
            public long ServerTime;
            public long LocalTime;
        }
    }
}
