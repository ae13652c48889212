using Engine;
using KelmCore;

namespace Trov;

/// <summary>
/// Keeps the server's time after the cloud's last client-state answer and measures the time since on the unscaled
/// clock, so that timed features can ask for the current server time without a request. One instance, kept across
/// scene loads; a pause makes its data invalid until the next sync.
/// </summary>
public sealed class TrovTimeManager : AppService<TrovTimeManager>
{
    private float _unscaledTimeOnLastSync;
    private long _serverTimeOnLastSync;
    private long _localTimeOnLastSync;

    /// <summary>True from a client-state sync until the app is paused.</summary>
    public bool IsDataValid { get; private set; }

    /// <summary>Takes the times of a client-state sync from the cloud user; other sync kinds are ignored.</summary>
    public void OnSync(SyncType syncType)
    {
        if (syncType != SyncType.GetClientState)
        {
            return;
        }

        _unscaledTimeOnLastSync = Time.UnscaledTime;
        _serverTimeOnLastSync = KelmCloud.User.ServerTimeFromLastClientState;
        _localTimeOnLastSync = KelmCloud.User.LocalTimeFromLastClientState;
        IsDataValid = true;
    }

    /// <summary>The server's time now, in milliseconds; false and 0 before a sync or after a pause.</summary>
    public bool TryGetServerTime(out long serverTime) => TryGetLocalTime(_serverTimeOnLastSync, out serverTime);

    /// <summary>The device's time of the last sync plus the time since, in milliseconds.</summary>
    public bool TryGetLocalTime(out long serverTime) => TryGetLocalTime(_localTimeOnLastSync, out serverTime);

    public bool TryGetLocalTime(long timeBase, out long serverTime)
    {
        if (!IsDataValid)
        {
            serverTime = 0;
            return false;
        }

        serverTime = timeBase + GetUnscaledTimeDelta();
        return true;
    }

    /// <summary>Milliseconds of unscaled time since the last sync, valid or not.</summary>
    public long GetUnscaledTimeDelta() => (long)((Time.UnscaledTime - _unscaledTimeOnLastSync) * 1000f);

    protected override void OnServiceCreate() => KelmCloud.User.OnSyncAction += OnSync;

    protected override void OnServiceDestroy() => KelmCloud.User.OnSyncAction -= OnSync;

    protected override void OnDuplicateCreate() => Log.Error("Duplicated TrovTimeManager!", this);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            IsDataValid = false;
        }
    }
}
