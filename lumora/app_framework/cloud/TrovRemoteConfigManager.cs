using Engine;
using KelmCore.RemoteAssetsGC;

namespace KelmCore;

/// <summary>
/// The remote configuration: fetched from the cloud at start and at every resume, its pictures downloaded. Until a
/// configuration arrives the game's own defaults are the data; they also stand when there is no cloud to ask or the
/// first fetch failed, so that nobody waits for a configuration that cannot come.
/// </summary>
public sealed class TrovRemoteConfigManager
{
    public const string OPERATION = "lumora/remote-config";
    public const string REQUIRED_TEXTURES_KEY = "Trov_RemoteConfigTextures";

    private static readonly RunLocal<TrovRemoteConfigManager> s_instance = new(static () => new TrovRemoteConfigManager());

    private bool _isInProgress;
    private bool _didFirstFetchEnd;
    private Action<ConfigData.ZoneBuildingItem, string>? _onTextureDownloaded;

    public static TrovRemoteConfigManager Instance => s_instance.Value;

    /// <summary>Whether the configuration may be read: it arrived, or none can come in this run (no cloud, or its first fetch failed).</summary>
    public static bool IsDataReady
    {
        get
        {
            var manager = Instance;
            return manager.Data.IsValid || manager._didFirstFetchEnd || KelmCloudManager.Instance?.GetHost() is not { Length: > 0 };
        }
    }

    /// <summary>Raised when one of the configuration's pictures has been downloaded, with its item and address.</summary>
    public static event Action<ConfigData.ZoneBuildingItem, string>? OnTextureDownloadedAction
    {
        add => Instance._onTextureDownloaded += value;
        remove => Instance._onTextureDownloaded -= value;
    }

    public ConfigData Data { get; set; } = new();

    public bool IsInProgress => _isInProgress;

    /// <summary>Fetches the configuration again, once the device may use the cloud; a fetch under way is not doubled.</summary>
    public void RefreshData()
    {
        // The cloud client lives for the whole run: the fetch is its routine.
        if (_isInProgress || KelmCloudManager.Instance is not { } cloud || cloud.GetHost().Length == 0)
        {
            return;
        }

        _isInProgress = true;
        cloud.SendOperationWhenPossible(OPERATION, new Dictionary<string, object?>(), OnReply);
    }

    private void OnReply(string reply)
    {
        var response = new CloudResponse(reply);
        response.Log(OPERATION);
        if (response.IsResultOk() && response.configData is { } data)
        {
            data.IsValid = true;
            Data = data;
            DownloadPictures(data);
        }
        else
        {
            Utils.SystemLogError("Failed to get game remote config!");
        }

        _didFirstFetchEnd = true;
        _isInProgress = false;
    }

    /// <summary>
    /// A playable building's cover; for the others the cover, and the icon first for the list's first item (the one the
    /// map's widget shows). The pictures of earlier configurations are let go.
    /// </summary>
    private void DownloadPictures(ConfigData data)
    {
        if (RemoteAssetsManager.Instance is not { } assets)
        {
            return;
        }

        var names = new List<string>();
        void Download(ConfigData.ZoneBuildingItem item, string url)
        {
            var name = assets.DownloadTextureIfNeeded(url, result =>
            {
                if (result == RemoteAssetsManager.ResultType.Success)
                {
                    _onTextureDownloaded?.Invoke(item, url);
                }
            });
            if (name.Length > 0)
            {
                names.Add(name);
            }
        }

        for (var i = 0; i < data.zoneBuildingItems.Count; i++)
        {
            var item = data.zoneBuildingItems[i];
            if (item is null || (item.type == ConfigData.ZoneBuildingItem.Type.Playable && string.IsNullOrEmpty(item.coverUrl)))
            {
                continue;
            }

            if (item.type != ConfigData.ZoneBuildingItem.Type.Playable && i == 0 && !string.IsNullOrEmpty(item.iconUrl))
            {
                Download(item, item.iconUrl);
            }

            if (!string.IsNullOrEmpty(item.coverUrl))
            {
                Download(item, item.coverUrl);
            }
        }

        RemoteAssetsGCManager.SetRequiredTextures(REQUIRED_TEXTURES_KEY, names, areSharedAssets: false);
    }
}
