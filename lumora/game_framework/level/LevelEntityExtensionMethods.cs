using System.Diagnostics.CodeAnalysis;
using Engine;

namespace Trov.Level;

/// <summary>What code holding any entity asks of it: its drop and holder areas, and to let go of what lies on it.</summary>
public static class LevelEntityExtensionMethods
{
    /// <summary>The entity is a scene component that still exists. Not an extension: on a component it would compete with the engine's own test.</summary>
    public static bool IsAlive([NotNullWhen(true)] ILevelEntity? entity) => entity is Component component && component.IsAlive();

    /// <summary>
    /// Drops what lies on the entity's holder areas. All holders are switched off first, so nothing released lands on
    /// another holder of the same entity, and each gets its former enabled state back afterwards.
    /// </summary>
    public static void ReleaseItemsOnSelf(this ILevelEntity entity)
    {
        if (!HasOwnAreas(entity))
        {
            return;
        }

        var holders = ListPool<IItemsHolderArea>.Get();
        var wasEnabled = ListPool<bool>.Get();
        foreach (var area in entity.MyAreas)
        {
            if (area is IItemsHolderArea holder)
            {
                holders.Add(holder);
                wasEnabled.Add(area.Enabled);
            }
        }

        foreach (var holder in holders)
        {
            ((Component)holder).Enabled = false;
        }

        foreach (var holder in holders)
        {
            holder.ReleaseItems();
        }

        for (var i = 0; i < holders.Count; i++)
        {
            ((Component)holders[i]).Enabled = wasEnabled[i];
        }

        ListPool<IItemsHolderArea>.Release(holders);
        ListPool<bool>.Release(wasEnabled);
    }

    /// <summary>The entity's drop areas in area order; an item's own undroppable area alone makes no drop area.</summary>
    public static List<LevelDropArea> GetDropAreas(this ILevelEntity entity, bool includeInactive)
    {
        var result = new List<LevelDropArea>();
        if (!HasOwnAreas(entity))
        {
            return result;
        }

        foreach (var area in entity.MyAreas)
        {
            if (area is LevelDropArea dropArea && (includeInactive || dropArea.IsActiveAndEnabled))
            {
                result.Add(dropArea);
            }
        }

        return result;
    }

    /// <summary>The first drop area of the entity, enabled or not.</summary>
    public static LevelDropArea? GetFirstDropArea(this ILevelEntity entity) => entity.MyAreas.OfType<LevelDropArea>().FirstOrDefault();

    /// <summary>The first seat of the entity, of any kind of seat, enabled or not.</summary>
    public static LevelSitArea? GetFirstSitArea(this ILevelEntity entity) => entity.MyAreas.OfType<LevelSitArea>().FirstOrDefault();

    /// <summary>The first bed of the entity, of any kind of bed, enabled or not.</summary>
    public static LevelSleepArea? GetFirstSleepArea(this ILevelEntity entity) => entity.MyAreas.OfType<LevelSleepArea>().FirstOrDefault();

    public static IItemsHolderArea? GetFirstItemsHolderArea(this ILevelEntity entity) => entity.MyAreas.OfType<IItemsHolderArea>().FirstOrDefault();

    // An item always owns its undroppable area; with nothing else it holds nothing.
    private static bool HasOwnAreas(ILevelEntity entity) => entity.MyAreas.Count > 0 && !(entity is LevelItem && entity.MyAreas.Count == 1);
}
