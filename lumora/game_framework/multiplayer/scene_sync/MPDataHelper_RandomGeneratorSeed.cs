using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Replays <see cref="MPData_RandomGeneratorSeed"/>: the same seed for everyone in a scene, and a wait for whoever is still on the way.</summary>
public static class MPDataHelper_RandomGeneratorSeed
{
    public static void HandleData(MPData_RandomGeneratorSeed data)
    {
        if (data.randomGeneratorSeed is not { } seed)
        {
            Engine.Log.Error("data.randomGeneratorSeed is null!");
            return;
        }

        MPManager.SetHostChangesCounter(data.hostChangesCounter ?? MPManager.HostChangesCounter);
        MPDataGenerator.Init(data.playerUIDsToInit, seed, data.guidPrefix);
        var sceneId = GameSceneManager.GetActiveSceneId();
        foreach (var uid in data.playerUIDsToInit ?? [])
        {
            if (uid != MPManager.LocalPlayerUID && !MPManager.IsPlayerInScene(uid, sceneId))
            {
                MPManager.WaitForPlayer(uid);
            }
        }
    }
}
