using Trov.Behaviours;

namespace Trov.Level;

/// <summary>The area a watering can pours on: the plant growing in the pot of the area's owner.</summary>
public sealed class LevelWateringArea : LevelConsumerAreaBase, ILevelPlantWateringTarget
{
    public ILevelPlant? GetPlant()
    {
        if (!LevelEntityExtensionMethods.IsAlive(OwnerEntity) || OwnerEntity.GetTransform() is not { } owner)
        {
            return null;
        }

        return TrovUtils.GetComponentInParentIncludeInactive<LevelPlantPot>(owner.SceneObject)?.CurrentPlantItem;
    }
}
