using System.Numerics;
using Engine;
using Engine.Ui;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.World;

/// <summary>Places a catalogue template onto build mode's selection, each kind onto the owners that take it.</summary>
public static class UGCPrefabSpawnHelper
{
    public const float TOOLTIP_SECONDS = 3f;
    public const string NO_SELECTION_TOOLTIP = "UGC/ItemsMenu_Tooltips/UGCItemsMenu_Error_NoSelection";
    public const string NO_SPACE_TOOLTIP = "UGC/ItemsMenu_Tooltips/UGCItemsMenu_Error_NoSpaceOnSelection";
    public const string NOT_COMPATIBLE_TOOLTIP = "UGC/ItemsMenu_Tooltips/UGCItemsMenu_Error_SelectionNotCompatible";

    public enum SpawnResultType
    {
        None = 0,
        Success = 1,
        Error_NoSelection = 2,
        Error_NoSpaceOnSelection = 3,
        Error_SelectionNotCompatible = 4,
    }

    /// <summary>
    /// Wall pieces go onto a block with a face that takes them, flat pieces onto an owner's top, blocks and presets
    /// onto an owner that holds blocks. A block left without a free cell is deleted and reported as no space.
    /// </summary>
    public static SpawnResultType TrySpawnItem(IUGCEntity? selected, IUGCSpawnableFromUI template, out IUGCEntity? entity, bool isPlayable)
    {
        entity = null;
        if (!UGCItemExtensionMethods.IsAlive(selected))
        {
            return SpawnResultType.Error_NoSelection;
        }

        UGCItemBase? spawned;
        switch (template)
        {
            case UGCFlatWallItem:
                if (selected is not UGCGridItem { } block || !block.CanHoldFlatWallItems())
                {
                    return SpawnResultType.Error_SelectionNotCompatible;
                }

                var wall = Spawn<UGCFlatWallItem>(template, selected.GetTransform());
                wall?.InitWithOwner(block, isPostSpawnFromUIMenu: true);
                spawned = wall;
                break;
            case UGCFlatFloorItem:
                if (selected is not IUGCGridItemOwner { } flatOwner || !flatOwner.CanHoldFlatFloorItems())
                {
                    return SpawnResultType.Error_SelectionNotCompatible;
                }

                var flat = Spawn<UGCFlatFloorItem>(template, selected.GetTransform());
                flat?.InitWithOwner(flatOwner, isPostSpawnFromUIMenu: true);
                spawned = flat;
                break;
            case UGCGridItem:
                if (selected is not IUGCGridItemOwner { } owner || !owner.CanHoldGridItems())
                {
                    return SpawnResultType.Error_SelectionNotCompatible;
                }

                var grid = Spawn<UGCGridItem>(template, null);
                grid?.InitWithOwner(owner, isPostSpawnFromUIMenu: true);
                spawned = grid;
                break;
            case UGCPresetHolder preset:
                if (selected is not IUGCGridItemOwner { } presetOwner || !presetOwner.CanHoldGridItems())
                {
                    return SpawnResultType.Error_SelectionNotCompatible;
                }

                spawned = preset.TrySpawnOnOwner(presetOwner, out var presetEntity, isPlayable) ? presetEntity?.GetBehaviour() as UGCItemBase : null;
                break;
            default:
                Log.Error($"No case found for prefab: {template.GetType().Name}");
                return SpawnResultType.None;
        }

        if (!spawned.IsAlive() || spawned.SceneObject.CompareTag(TrovConstants.Tags.DESTROYED))
        {
            return SpawnResultType.Error_NoSpaceOnSelection;
        }

        LevelUtils.CallSpawnDuringGameplay(spawned.SceneObject);
        entity = spawned;
        return SpawnResultType.Success;
    }

    /// <summary>Shows the error's bubble under <paramref name="rect"/> for 3 s.</summary>
    public static void ShowTooltipForResult(SpawnResultType result, UiRect? rect)
    {
        var path = result switch
        {
            SpawnResultType.Error_NoSelection => NO_SELECTION_TOOLTIP,
            SpawnResultType.Error_NoSpaceOnSelection => NO_SPACE_TOOLTIP,
            SpawnResultType.Error_SelectionNotCompatible => NOT_COMPATIBLE_TOOLTIP,
            _ => null,
        };
        if (path is null)
        {
            Log.Error($"No case found for spawnResultType[{result}]");
            return;
        }

        UGCTooltip.Show(path, rect?.Transform, TOOLTIP_SECONDS, Vector2.Zero);
    }

    /// <summary>
    /// An inert copy of the template (under an inactive holder, so none of its parts starts) through which its kind
    /// is asked; the caller destroys the holder. Null, logged, when the copy has no placeable part.
    /// </summary>
    public static IUGCSpawnableFromUI? GetSpawnableFromTemplate(IObjectTemplate template, out SceneObject holder)
    {
        holder = new SceneObject("Spawnable Template");
        holder.SetActive(false);
        var copy = template.Instantiate(holder.Transform);
        if (copy?.GetComponent<IUGCSpawnableFromUI>() is { } spawnable)
        {
            return spawnable;
        }

        Log.Error("No IUGCSpawnableFromUI found on prefab!");
        return null;
    }

    private static T? Spawn<T>(IUGCSpawnableFromUI template, Transform? parent)
        where T : UGCItemBase
    {
        var source = ((Component)template).SceneObject;
        var prefab = source.GetComponent<PDPrefab>();
        var instance = prefab is not null
            ? PDUtils.Spawn(prefab.PrefabGuid, Vector2.Zero, parent, null, multiplayerGuid: true)
            : null;
        return instance?.SceneObject.GetComponent<T>();
    }
}
