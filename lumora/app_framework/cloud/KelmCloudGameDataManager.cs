using System.Collections;
using Engine;
using Engine.Storage;

namespace KelmCore;

/// <summary>
/// Keeps one JSON text of the game in the cloud ("set_game_data", "get_game_data") for a game that registers its
/// accessors with <see cref="Init"/>. What is owed (a send, a fetch) stays in the preferences, so a failed one is tried
/// again at a later resume. A fetch and a send never run together: a send waits up to 10 s, a fetch fails at once.
/// </summary>
public sealed class KelmCloudGameDataManager : Component
{
    public const string DID_CHECK_FOR_GAME_DATA_KEY = "kelmcore_kelmcloud_did_check_for_game_data";
    public const string SHOULD_SEND_GAME_DATA_KEY = "kelmcore_kelmcloud_should_send_game_data";
    public const string SHOULD_GET_GAME_DATA_KEY = "kelmcore_kelmcloud_should_get_game_data";
    private const float MAX_SEND_WAIT = 10f;

    private static readonly RunLocal<Accessors> s_accessors = new(static () => new Accessors());

    private bool _isSendingGameDataInProgress;
    private bool _isGettingGameDataInProgress;

    public bool IsCloudActionInProgress => _isSendingGameDataInProgress || _isGettingGameDataInProgress;

    /// <summary>Registers the game's accessors: its data as JSON, the setter of fetched JSON and its saver.</summary>
    public static void Init(Func<string> gameDataGetter, Action<string> gameDataSetter, Action gameDataSaver)
    {
        var accessors = s_accessors.Value;
        accessors.Getter = gameDataGetter;
        accessors.Setter = gameDataSetter;
        accessors.Saver = gameDataSaver;
    }

    public bool IsInitialized(bool logErrorIfFalse)
    {
        var accessors = s_accessors.ValueIfMade;
        var initialized = accessors is { Getter: not null, Setter: not null, Saver: not null };
        if (!initialized && logErrorIfFalse)
        {
            Utils.SystemLogError($"{nameof(KelmCloudGameDataManager)} Is Not Initialized!", this);
        }

        return initialized;
    }

    public void GetGameData(Action<bool>? onFinish = null)
    {
        if (!IsInitialized(true))
        {
            onFinish?.Invoke(false);
            return;
        }

        if (IsCloudActionInProgress)
        {
            Utils.SystemLogError("GetGameData: IsCloudActionInProgress() is true!", this);
            onFinish?.Invoke(false);
            return;
        }

        if (KelmCloudManager.Instance is not { } cloud)
        {
            onFinish?.Invoke(false);
            return;
        }

        _isGettingGameDataInProgress = true;
        cloud.GetGameData(response =>
        {
            if (response.IsResultOk())
            {
                Preferences.DeleteKey(SHOULD_GET_GAME_DATA_KEY);
            }

            if (response.hasData)
            {
                s_accessors.ValueIfMade?.Setter?.Invoke(response.gameDataJson);
            }

            _isGettingGameDataInProgress = false;
            onFinish?.Invoke(response.IsResultOk());
        });
    }

    public void SendGameData(Action<bool>? onFinish = null)
    {
        if (!IsInitialized(true))
        {
            onFinish?.Invoke(false);
            return;
        }

        Preferences.SetInt(SHOULD_SEND_GAME_DATA_KEY, 1);
        StartRoutine(SendWhenFree(onFinish));
    }

    public void OnGameResume()
    {
        if (!IsInitialized(false) || IsCloudActionInProgress || !KelmCloud.User.CanUseCloud)
        {
            return;
        }

        if (Preferences.GetInt(DID_CHECK_FOR_GAME_DATA_KEY) != 1)
        {
            GetGameData(ok =>
            {
                if (ok)
                {
                    Preferences.SetInt(DID_CHECK_FOR_GAME_DATA_KEY, 1);
                }
            });
        }
        else if (Preferences.HasKey(SHOULD_SEND_GAME_DATA_KEY))
        {
            SendGameData();
        }
        else if (Preferences.HasKey(SHOULD_GET_GAME_DATA_KEY))
        {
            GetGameData();
        }
    }

    public void OnSync(SyncType syncType)
    {
        if (syncType == SyncType.Login)
        {
            Preferences.SetInt(SHOULD_GET_GAME_DATA_KEY, 1);
            GetGameData();
        }
    }

    public void OnUserMerge()
    {
        Preferences.SetInt(SHOULD_GET_GAME_DATA_KEY, 1);
        if (!IsCloudActionInProgress)
        {
            GetGameData();
        }
    }

    protected override void OnCreate() => KelmCloud.User.OnSyncAction += OnSync;

    protected override void OnDestroy() => KelmCloud.User.OnSyncAction -= OnSync;

    private IEnumerator SendWhenFree(Action<bool>? onFinish)
    {
        var waited = 0f;
        while (IsCloudActionInProgress)
        {
            yield return null;
            waited += Time.DeltaTime;
            if (waited > MAX_SEND_WAIT)
            {
                Utils.SystemLogError($"IsCloudActionInProgress() is true for more {MAX_SEND_WAIT} seconds!", this);
                onFinish?.Invoke(false);
                yield break;
            }
        }

        if (KelmCloudManager.Instance is not { } cloud || s_accessors.ValueIfMade?.Getter is not { } getter)
        {
            onFinish?.Invoke(false);
            yield break;
        }

        _isSendingGameDataInProgress = true;
        cloud.SetGameData(getter(), response =>
        {
            if (response.IsResultOk())
            {
                Preferences.DeleteKey(SHOULD_SEND_GAME_DATA_KEY);
            }

            _isSendingGameDataInProgress = false;
            onFinish?.Invoke(response.IsResultOk());
        });
    }

    private sealed class Accessors
    {
        public Func<string>? Getter;
        public Action<string>? Setter;
        public Action? Saver;
    }
}
