using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov.Level;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

public static partial class MPUtils
{
    /// <summary>
    /// Puts an item where the sender's drop began: its tweens stop, it leaves any parent, takes the sender's flip and
    /// position and the default sorting order, and its components hear which message drops it.
    /// </summary>
    public static void PrepareItemForDrop(LevelItem item, bool isFlipped, Vector2 fromPosition, MPDataType dataType)
    {
        Tweens.Cancel(item.SceneObject);
        item.DetachFromParentIfExists(true);
        item.SetFlipped(isFlipped);
        item.Transform.Position = new Vector3(fromPosition, item.Transform.Position.Z);
        item.SetSortingOrder(LevelItem.SortingOrderType.Default);
        foreach (var component in item.SceneObject.Components)
        {
            if (component is IMultiplayer_PrepareForDrop prepare)
            {
                prepare.Multiplayer_PrepareForDrop(dataType);
            }
        }
    }

    /// <summary>The scene GUID of an object's saved identity, or null (logged as "No PDSceneObject!").</summary>
    public static string? GetSceneGuidOrLog(SceneObject? sceneObject)
    {
        if (sceneObject?.GetComponent<PersistentData.PDSceneObject>() is { sceneGuid.Length: > 0 } identity)
        {
            return identity.sceneGuid;
        }

        TrovUtils.LogErrorWithInfo($"No PDSceneObject! {sceneObject?.GetHierarchyPath()}", sceneObject);
        return null;
    }
}
