using Trov.Avatars;
using Trov.Level;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Tells the other devices that a dropped item went to a character.</summary>
public static class MPDataHelper_ItemDropCharacterInteraction
{
    /// <summary>A component on an item that takes part when the item is dropped on a character.</summary>
    public interface IInteractableItem : IMultiplayer_NetworkIdentityBase
    {
        void Multiplayer_DropInteractWithCharacter(LevelCharacter character, MPEventIdentifierData? idData);
    }

    /// <summary>As <see cref="MPDataHelper_ItemDropInteraction.TrySendEvent"/>, with the character as the target.</summary>
    public static bool TrySendEvent(LevelItem item, LevelCharacter character, MPEventIdentifierData idData) =>
        MPDropMessageCheck.TrySend(new MPData_ItemDropCharacterInteraction(), item, character, idData);

    /// <summary>The item's component the message names takes the item on the same character, the item first put where the sender let it go.</summary>
    public static void HandleData(MPData_ItemDropCharacterInteraction data)
    {
        if (!data.TryGetSceneObjects(out var itemObject, out _, out var targetObject) || !MPDropInteractionReplay.HasValidStart(data))
        {
            return;
        }

        if (MPDropInteractionReplay.FindItem(itemObject!, "sceneObject") is not { } item)
        {
            return;
        }

        if (targetObject!.SceneObject.GetComponent<LevelCharacter>() is not { } character)
        {
            TrovUtils.LogErrorWithInfo($"No LevelCharacter on targetSceneObject[{targetObject.SceneObject.Name}]!", targetObject.SceneObject);
            return;
        }

        if (MPDropInteractionReplay.FindComponent<IInteractableItem>(itemObject!, data.idData) is not { } component)
        {
            return;
        }

        MPDropInteractionReplay.Replay(data, item, MPDataType.ItemDropCharacterInteraction, () => component.Multiplayer_DropInteractWithCharacter(character, data.idData));
    }
}
