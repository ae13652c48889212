using Engine;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>
/// The host's queue of avatar moves: each waits up to <see cref="WAIT_TIME"/> for the device holding the avatar to
/// hand over its record, else the host builds one from its own stores; then the caller gets it. A holder's record that
/// comes after the fallback is still stored and sent to the caller, since it is the avatar's true state. Every wait
/// counts unscaled time, since the session holds the time scale at 0 meanwhile.
/// </summary>
public sealed class MPMoveAvatarRequestsHandler
{
    public const float WAIT_TIME = 3f;

    private readonly List<MPMoveAvatarCollectedData> _list = new();

    // Moves served by the fallback, by GUID, so that a holder's late record still reaches the caller.
    private readonly Dictionary<string, MPMoveAvatarCollectedData> _servedWithoutHolder = new(StringComparer.Ordinal);
    private bool _isRunning;

    public int Count => _list.Count;

    /// <summary>How a move reaches its caller (the host spawns, a guest is sent the move message); tests replace it.</summary>
    internal Action<MPMoveAvatarCollectedData> Deliver { get; set; } = DeliverToCaller;

    /// <summary>The host's own record of an avatar, for a move whose holder did not answer; tests replace it.</summary>
    internal Func<int, MPAvatarData?> BuildFromOwnStores { get; set; } = id => MPUtils.TryCreateMPAvatarData(id, out var data) ? data : null;

    internal Func<float> Clock { get; set; } = () => Time.UnscaledTime;

    internal Func<int, bool> IsInHostsLevel { get; set; } = MPDataHelper_MoveAvatar.IsInLevel;

    public void Add(MPMoveAvatarCollectedData data, Component? runner)
    {
        _list.Add(data);
        if (!_isRunning && runner.IsAlive())
        {
            _isRunning = true;
            runner!.StartRoutine(Run());
        }
    }

    /// <summary>The first pending move with the GUID gets the record; a move the fallback served already gets it sent on.</summary>
    public void SetMoveAvatarData(string? moveAvatarGuid, MPAvatarData? avatarData)
    {
        var item = _list.Find(i => i.moveAvatarGuid == moveAvatarGuid);
        if (item is not null)
        {
            item.avatarData = avatarData;
            return;
        }

        if (moveAvatarGuid is not null && avatarData is not null && _servedWithoutHolder.Remove(moveAvatarGuid, out var served))
        {
            // The host that called for itself and has the avatar in its level already keeps the live one's record.
            if (MPUtils.IsHostPlayerUID(served.targetPlayerUID) && IsInHostsLevel(served.morvane))
            {
                return;
            }

            Log.Info($"MPMoveAvatarRequestsHandler: the holder's record of morvane[{served.morvane}] came after the wait; it is sent on");
            served.avatarData = avatarData;
            PlaceInCallersScene(served);
            avatarData.ApplyData();
            Deliver(served);
        }
    }

    /// <summary>One pass over the queue, latest first: moves with a record are served, the rest after the wait.</summary>
    public void Tick()
    {
        var now = Clock();
        for (var i = _list.Count - 1; i >= 0; i--)
        {
            var item = _list[i];
            if (item.avatarData is not null)
            {
                PlaceInCallersScene(item);
                item.avatarData.ApplyData();
                _list.RemoveAt(i);
                Deliver(item);
                continue;
            }

            if (now - item.creationTime <= WAIT_TIME)
            {
                continue;
            }

            _list.RemoveAt(i);
            if (!MPUtils.IsHostPlayerUID(item.targetPlayerUID))
            {
                item.avatarData = BuildFromOwnStores(item.morvane);
                if (item.avatarData is null)
                {
                    Log.Error($"No avatarData found for morvane[{item.morvane}]");
                }
            }

            if (item.moveAvatarGuid is not null)
            {
                _servedWithoutHolder[item.moveAvatarGuid] = item;
            }

            Deliver(item);
        }
    }

    // The host's copy of the record names the caller's scene, so the scene the avatar left does not bring it back.
    private static void PlaceInCallersScene(MPMoveAvatarCollectedData item)
    {
        if (item.avatarData?.levelData is Newtonsoft.Json.Linq.JObject level && MPManager.TryGetPlayerScene(item.targetPlayerUID, out var scene) && scene is not null)
        {
            level["gameSceneId"] = scene;
        }
    }

    // The host spawns its own calls; a guest is sent what there is (a message without a record ends its wait too).
    private static void DeliverToCaller(MPMoveAvatarCollectedData item)
    {
        if (MPUtils.IsHostPlayerUID(item.targetPlayerUID))
        {
            MPManager.EndWaitForNetworkEvent(MPDataType.MoveAvatar);
            MPDataHelper_MoveAvatar.SpawnAvatar(item.morvane, item.oneCallData);
            return;
        }

        MPDataHelper_MoveAvatar.TrySendEvent(item.morvane, item.avatarData, item.targetPlayerUID, item.moveAvatarGuid, item.oneCallData);
    }

    private System.Collections.IEnumerator Run()
    {
        while (_list.Count > 0)
        {
            Tick();
            yield return null;
        }

        _isRunning = false;
    }
}
