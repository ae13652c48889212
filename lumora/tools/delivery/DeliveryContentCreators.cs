using System.Numerics;
using Engine;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace TEMP.Delivery;

/// <summary>
/// A developer's way to drop a delivery pack into the open place: the camera turns to the middle and the pack's template
/// comes in there, its things started as things that arrive during play. Does nothing in a release build.
/// </summary>
public sealed class DeliveryContentCreators : Component
{
    internal List<IObjectTemplate> _dronePrefabPacks = new();

    public IReadOnlyList<IObjectTemplate> DronePrefabPacks => _dronePrefabPacks;

    /// <summary>Spawns the pack template at <paramref name="index"/>; the pack, or null (logged) for an index outside the list.</summary>
    public PDPrefabPack? AddPacakgeToDeliverySystem(int index)
    {
        if (!AppInfo.IsDebugBuild)
        {
            Log.Error("DeliveryContentCreators: acts in development builds only");
            return null;
        }

        if (index < 0 || index >= _dronePrefabPacks.Count)
        {
            Log.Error($"DeliveryContentCreators: no pack at index[{index}] of [{_dronePrefabPacks.Count}]");
            return null;
        }

        GameCamera.Current?.GetComponent<CameraMovementClampper>()?.FocusOnXPosition(0f);
        var spawned = PDUtils.Spawn(_dronePrefabPacks[index], Vector2.Zero, null, null, multiplayerGuid: true);
        if (spawned?.GetComponent<PDPrefabPack>() is not { } pack)
        {
            return null;
        }

        foreach (var child in pack.Transform.Children.ToList())
        {
            LevelUtils.CallSpawnDuringGameplay(child.SceneObject);
        }

        return pack;
    }
}
