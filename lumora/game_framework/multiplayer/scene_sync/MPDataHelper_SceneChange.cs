using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Replays <see cref="MPData_SceneChange"/>: the sender is recorded in its new scene.</summary>
public static class MPDataHelper_SceneChange
{
    public static void HandleData(MPData_SceneChange data)
    {
        if (string.IsNullOrEmpty(data.sceneId))
        {
            Engine.Log.Error("sceneId is null!");
            return;
        }

        MPManager.SetPlayerScene(data.sourceUID, data.sceneId);
    }
}
