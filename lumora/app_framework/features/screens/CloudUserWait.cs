using System.Collections;

namespace KelmCore;

/// <summary>
/// Waits, for a screen's feature, until the player's data may be asked of the cloud, or until it plainly cannot be:
/// no cloud address, or a sign-in pass that ended without it (offline; the next return to the game tries again).
/// Without this a screen opened offline would wait for ever and show nothing, not even what it holds.
/// </summary>
public sealed class CloudUserWait
{
    private bool _passEnded;
    private bool _listening;

    /// <summary>Whether the last wait ended with the player's data ready to ask for.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Starts hearing the end of sign-in passes; made when the feature is.</summary>
    public void Listen()
    {
        if (!_listening)
        {
            KelmCloud.User.OnSyncAction += OnSync;
            _listening = true;
        }
    }

    public void StopListening()
    {
        if (_listening)
        {
            KelmCloud.User.OnSyncAction -= OnSync;
            _listening = false;
        }
    }

    public IEnumerator Wait()
    {
        while (!KelmCloud.User.IsReadyForUserSpecificData && !HasGivenUp())
        {
            yield return null;
        }

        IsReady = KelmCloud.User.IsReadyForUserSpecificData;
    }

    private bool HasGivenUp() =>
        KelmCloudManager.Instance is not { } cloud || cloud.GetHost().Length == 0 || (!KelmCloud.User.IsInitInProgress && _passEnded);

    private void OnSync(SyncType syncType)
    {
        if (syncType == SyncType.Init)
        {
            _passEnded = true;
        }
    }
}
