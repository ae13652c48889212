using Engine;
using Trov.Level;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;

namespace Trov.Multiplayer;

/// <summary>
/// The receiving side shared by the drop messages that address a component: finding the component a message names
/// and putting the item where the sender's drop began, owned by the sender meanwhile.
/// </summary>
internal static class MPDropInteractionReplay
{
    /// <summary>
    /// The network-identity component at the message's index on the object, as <typeparamref name="T"/>; null when the
    /// message names none, the index is outside the object's list or the component is no <typeparamref name="T"/> (logged).
    /// </summary>
    public static T? FindComponent<T>(PDSceneObject owner, MPEventIdentifierData? idData)
        where T : class
    {
        if (idData is null)
        {
            Log.Error("idData is null!");
            return null;
        }

        var components = owner.SceneObject.GetComponents<IMultiplayer_NetworkIdentityBase>();
        if (!TrovUtils.IsValidIndex(components, idData.componentIndex, owner.SceneObject))
        {
            return null;
        }

        if (components[idData.componentIndex] is not T found)
        {
            Log.Error("component is not IInteractableItem!");
            return null;
        }

        return found;
    }

    /// <summary>The sender owns the item while it is put where the sender's drop began and the replay runs.</summary>
    public static void Replay(MPData_ItemDropBase data, LevelItem item, MPDataType type, Action interact)
    {
        MPOwnership.Set(item.SceneObject, data.sourceUID);
        PrepareItem(data, item, type);
        interact();
        MPOwnership.Clear(item.SceneObject);
    }

    /// <summary>
    /// Puts the item where the sender's drop began (where it is when the message names no start, which
    /// <see cref="HasValidStart"/> has checked); its components hear which message drops it.
    /// </summary>
    public static void PrepareItem(MPData_ItemDropBase data, LevelItem item, MPDataType type) =>
        MPUtils.PrepareItemForDrop(item, data.isFlipped, data.fromPosition?.GetVector2() ?? item.Position2D, type);

    /// <summary>False (logged) when the message's start position is no place in a level.</summary>
    public static bool HasValidStart(MPData_ItemDropBase data) => MPUtils.TryReadReceivedPosition(data.fromPosition, "start", out _);

    /// <summary>The <see cref="LevelItem"/> on the item's object; null, logged with <paramref name="words"/> and the object's name, when none.</summary>
    public static LevelItem? FindItem(PDSceneObject itemObject, string words)
    {
        if (itemObject.SceneObject.GetComponent<LevelItem>() is { } item)
        {
            return item;
        }

        TrovUtils.LogErrorWithInfo($"No LevelItem on {words}[{itemObject.SceneObject.Name}]!", itemObject.SceneObject);
        return null;
    }
}
