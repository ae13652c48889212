using Engine;
using Trov.Avatars;
using Trov.Level;

namespace Trov.Behaviours;

/// <summary>
/// An area's acceptance condition that keeps living beings off it: an item that is, or carries, a character or an
/// animal of a kind not listed as allowed is refused. With nothing allowed it refuses every living being.
/// </summary>
public sealed class LevelConsumerAreaNoLivingBeingHandler : Component
{
    /// <summary>Scene data: the skeleton types that may come onto the area after all.</summary>
    public List<SpineType> AllowedSpineTypes { get; set; } = new();

    /// <summary>Gives an area's object the default refusal unless it already has a condition of its own.</summary>
    public static void AddIfMissing(SceneObject? areaObject)
    {
        if (areaObject.IsAlive() && areaObject.GetComponent<LevelConsumerAreaNoLivingBeingHandler>() is null)
        {
            areaObject.AddComponent<LevelConsumerAreaNoLivingBeingHandler>();
        }
    }

    public bool CanConsumeItem(LevelItem levelItem)
    {
        if (!levelItem.IsAlive())
        {
            return true;
        }

        foreach (var item in levelItem.SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: true))
        {
            if (item is ILevelLivingBeing && !(item is IHasSpineType typed && AllowedSpineTypes.Contains(typed.GetSpineType())))
            {
                return false;
            }
        }

        return true;
    }
}
