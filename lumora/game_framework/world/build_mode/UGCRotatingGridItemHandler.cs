/*
 * Swaps a placed piece for the prefab that shows it turned. RotateByUIButton spawns that prefab
 * where the piece stands, TryReplace seats it on the same owner according to the piece's type, and
 * only then is the old piece destroyed. Each failure in TryReplace destroys the new piece and
 * returns false, so the two never both remain. OnCreate must have run first, because TryReplace
 * and CanRotateNow depend on the _item it finds.
 */
using System.Numerics;
using Engine;
using Trov.Level;
using Trov.LevelMaker;
using Trov.PersistentData;

namespace Trov.World;

/// <summary>
/// Turns a block or a flat piece: its rotated variant takes its place on the same owner (a block snapping from where
/// it stood, and keeping the building's level); a block carrying other pieces does not turn.
/// </summary>
public sealed class UGCRotatingGridItemHandler : Component, ILevelMakerRotatableByUIItem
{
    /// <summary>
    /// Names the piece after one turn; a further turn uses the reference on that piece's own
    /// handler.
    /// </summary>
    public PDPrefabReference? _prefabReference;

    private UGCItemBase? _item;

    public bool IsRotationSupported() => _prefabReference is { } reference && reference.IsValid();

    /// <summary>
    /// Flat pieces pass without a test; a block passes only with zero children. RotateByUIButton
    /// does not repeat the test, so callers ask first.
    /// </summary>
    public bool CanRotateNow() => _item is not UGCGridItem block || block.GetUGCChildrenCount() == 0;

    public string GetTargetPrefabGuid() => _prefabReference?.prefabGuid ?? string.Empty;

    public void RotateByUIButton()
    {
        if (!IsRotationSupported())
        {
            Log.Error("No valid PDPrefabReference assigned!", this);
            return;
        }

        var position = Transform.Position;
        if (PDUtils.Spawn(_prefabReference!.prefabGuid, new Vector2(position.X, position.Y), Transform.Parent, null, multiplayerGuid: true) is not { } spawned)
        {
            return;
        }

        var variant = spawned.SceneObject.GetComponent<UGCItemBase>();
        if (variant is null)
        {
            TrovUtils.LogErrorWithInfo("No UGCItemBase component found!", this);
            TrovUtils.DestroyGeneric(spawned.SceneObject);
            return;
        }

        // TryReplace has already destroyed the variant when it returns false, so nothing is left
        // to clean up here.
        if (!TryReplace(variant))
        {
            return;
        }

        // From here on the work is on the variant, since this component goes away with the old
        // piece.
        TrovUtils.DestroyGeneric(SceneObject);
        LevelUtils.CallSpawnDuringGameplay(variant.SceneObject);
        if (variant.GetComponent<ILevelMakerRotatableByUIItem>() is { } next)
        {
            ILevelMakerRotatableByUIItem.RaiseRotatingItemByUIButton(next);
        }
        else
        {
            Log.Error("Didn't find implementation of ILevelMakerRotatableByUIItem", this);
        }
    }

    protected override void OnCreate() => _item = GetComponent<UGCItemBase>();

    private bool TryReplace(UGCItemBase variant)
    {
        switch (_item)
        {
            case UGCGridItem block:
                if (variant is not UGCGridItem newBlock || block.GetOwner() is not { } owner)
                {
                    TrovUtils.LogErrorWithInfo("Items type mismatch!", this);
                    TrovUtils.DestroyGeneric(variant.SceneObject);
                    return false;
                }

                newBlock.InitWithOwner(owner, isPostSpawnFromUIMenu: false);
                // Remembered because the old block is detached while the new one looks for its
                // place; if none is found, the old block goes back under this parent.
                var parent = block.Transform.Parent;
                block.Transform.SetParent(null);
                UGCLevelEntrance.TransferLevel(block, newBlock);
                if (!newBlock.TryPlaceOnProperPositionFromCurrentPosition())
                {
                    TrovUtils.DestroyGeneric(newBlock.SceneObject);
                    block.Transform.SetParent(parent);
                    return false;
                }

                return true;
            case UGCFlatFloorItem flat:
                if (variant is not UGCFlatFloorItem newFlat || flat.GetOwner() is not { } flatOwner)
                {
                    TrovUtils.LogErrorWithInfo("Items type mismatch!", this);
                    TrovUtils.DestroyGeneric(variant.SceneObject);
                    return false;
                }

                newFlat.InitWithOwner(flatOwner, isPostSpawnFromUIMenu: false);
                return true;
            // Also reached when _item is null, where the message shows empty brackets.
            default:
                Log.Error($"No case found for item type[{_item?.GetType().Name}]", this);
                TrovUtils.DestroyGeneric(variant.SceneObject);
                return false;
        }
    }
}
