using System.Collections;
using Engine;
using Engine.Storage;

namespace KelmCore;

/// <summary>
/// Tells the cloud, once per resume and only when something changed, that the device's description changed
/// ("deviceModified") and that the app was installed or updated ("registerDownload"). When its pass is done, the user
/// is ready for user-specific data, whatever the replies said; a failed report is repeated at the next resume.
/// </summary>
public sealed class KelmCloudChangeTrackingManager : Component
{
    public const string KEYCHAIN_KEY = "KelmCore_ChangeTracking";
    public const string PLAYERPREFS_KEY_PREFIX = "KelmCore_ChangeTracking_";

    private bool _isInProgress;

    public enum DownloadType
    {
        None = 0,
        Install = 1,
        Update = 2,
    }

    public static string GetBuildNumberKey() => PLAYERPREFS_KEY_PREFIX + "BuildNumber";

    public void OnGameResume()
    {
        if (!_isInProgress)
        {
            StartRoutine(UpdateCloudIfNeeded());
        }
    }

    public IEnumerator UpdateCloudIfNeeded()
    {
        if (_isInProgress)
        {
            yield break;
        }

        _isInProgress = true;
        while (!KelmCloud.User.CanUseCloud)
        {
            yield return null;
        }

        yield return CheckDeviceInfo();
        yield return CheckDownload();
        KelmCloud.User.OnCloudSyncedWithClientChanges();
        _isInProgress = false;
    }

    public IEnumerator CheckDeviceInfo()
    {
        var stored = KeychainManager.GetString(KEYCHAIN_KEY) ?? string.Empty;
        var deviceInfo = DeviceInfo.CreateSynced();
        var hash = deviceInfo.CreateHash();
        if (stored.Length == 0)
        {
            KeychainManager.SetString(KEYCHAIN_KEY, hash);
            yield break;
        }

        if (stored == hash)
        {
            yield break;
        }

        KelmCloud.Response? reply = null;
        SendDeviceInfoToCloud(deviceInfo, response => reply = response);
        while (reply is null)
        {
            yield return null;
        }

        if (reply.IsResultOk())
        {
            KeychainManager.SetString(KEYCHAIN_KEY, hash);
        }
    }

    public IEnumerator CheckDownload()
    {
        var stored = Preferences.GetInt(GetBuildNumberKey());
        var current = SettingsManager.Instance?.MainSettings.bundleVersionCode ?? 0;
        if (stored >= 1 && stored == current)
        {
            yield break;
        }

        KelmCloud.Response? reply = null;
        SendDownloadToCloud(stored < 1 ? DownloadType.Install : DownloadType.Update, response => reply = response);
        while (reply is null)
        {
            yield return null;
        }

        if (reply.IsResultOk())
        {
            Preferences.SetInt(GetBuildNumberKey(), current);
        }
    }

    public void SendDeviceInfoToCloud(DeviceInfo deviceInfo, Action<KelmCloud.Response> onResponse) =>
        Send("deviceModified", new Dictionary<string, object?>(StringComparer.Ordinal) { ["deviceInfo"] = deviceInfo.ToCloudData() }, onResponse);

    public void SendDownloadToCloud(DownloadType downloadType, Action<KelmCloud.Response> onResponse) =>
        Send("registerDownload", new Dictionary<string, object?>(StringComparer.Ordinal) { ["downloadType"] = (int)downloadType }, onResponse);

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
