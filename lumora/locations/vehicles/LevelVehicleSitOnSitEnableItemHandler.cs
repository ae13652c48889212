/*
 * Hands a drop area in a player vehicle over to characters while an item lies in it, driven by
 * three LevelItem events. Landing marks the area as taking characters, then disables it and the
 * seats it touches. Detaching reverses this and remembers the area, and the next drop reads that
 * memory once and clears it. An item that already lies in an area when the level is ready goes
 * through the same landing path.
 */
using Engine;
using Engine.Input;
using KelmCore;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A thing that, laid in a player vehicle's drop area, turns that area into a place for people and switches off the
/// vehicle's seats under it; taken off again, everything is switched back.
/// </summary>
public class LevelVehicleSitOnSitEnableItemHandler : Component, ILevelSpawnDuringGameplay
{
    private LevelItem? _levelItem;
    private bool _didOnReadyPostLoad;
    /// <summary>
    /// Holds an area from the detach that switched it back until the next drop.
    /// </summary>
    private LevelDropArea? _detachedDropArea;
    /// <summary>
    /// True from a landing that switched an area until the detach that reverses it, so a detach
    /// undoes nothing that was not done.
    /// </summary>
    private bool _isEnabledSitting;

    public bool IsEnabledSitting => _isEnabledSitting;

    public void OnSpawnDuringGameplay() => EnsureOnReadyPostLoad();

    public void EnsureOnReadyPostLoad()
    {
        if (_didOnReadyPostLoad)
        {
            return;
        }

        // Set before the work, so of level post-init and a spawn during play the first one does it
        // and the other returns early.
        _didOnReadyPostLoad = true;
        OnReadyPostLoad();
    }

    /// <summary>
    /// Returns false on each path; what matters is the side effect on the area just left, and with
    /// none remembered nothing happens.
    /// </summary>
    public bool OverrideBasicDrop(LevelItem item, PointerEvent e)
    {
        if (_detachedDropArea is not { } area)
        {
            return false;
        }

        if (area.IsAlive() && area.IsReleasingItems)
        {
            // Kept off for a frame, so the thing let go does not fall straight back into it.
            area.Enabled = false;
            Utils.ExecuteNextFrame(this, () =>
            {
                if (area.IsAlive())
                {
                    area.Enabled = true;
                }
            });
        }

        _detachedDropArea = null;
        return false;
    }

    public void OnItemEndLand(LevelDropArea? dropArea)
    {
        // An area that already takes characters is passed over with the flag left false, so a
        // later detach does not take that ability away.
        if (!dropArea.IsAlive() || dropArea!.CanConsumeCharacters() || !LevelEntityExtensionMethods.IsAlive(dropArea.OwnerEntity)
            || dropArea.OwnerEntity!.GetTransform().SceneObject.GetComponent<LevelPlayerVehicle>() is null)
        {
            return;
        }

        dropArea.SetCanConsumeCharacters(true);
        dropArea.Enabled = false;
        SwitchTouchingSeats(dropArea, false);
        _isEnabledSitting = true;
    }

    public void OnItemDetachFromParent(LevelItem item, Transform parent)
    {
        if (!_isEnabledSitting || parent.SceneObject.GetComponent<LevelDropArea>() is not { } area)
        {
            return;
        }

        area.SetCanConsumeCharacters(false);
        area.Enabled = true;
        SwitchTouchingSeats(area, true);
        _isEnabledSitting = false;
        _detachedDropArea = area;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnEndLandAction += OnItemEndLand;
            _levelItem.OverrideOnDropBehaviorAction += OverrideBasicDrop;
            _levelItem.OnBeforeDetachFromParentAction += OnItemDetachFromParent;
        }

        LevelManager.OnPostInitAction += EnsureOnReadyPostLoad;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelManager.OnPostInitAction -= EnsureOnReadyPostLoad;
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnEndLandAction -= OnItemEndLand;
            _levelItem.OverrideOnDropBehaviorAction -= OverrideBasicDrop;
            _levelItem.OnBeforeDetachFromParentAction -= OnItemDetachFromParent;
        }
    }

    private void OnReadyPostLoad()
    {
        if (_levelItem.IsAlive() && _levelItem!.CurrentDropArea is { } area)
        {
            // The sitting state is not saved by this class, so it is worked out again from the
            // area the item lies in.
            OnItemEndLand(area);
        }
    }

    // Only the seats that the area covers change; the vehicle's other seats stay as they are.
    private static void SwitchTouchingSeats(LevelDropArea dropArea, bool enabled)
    {
        // Both shapes are refreshed before the test, since stale transforms could pick the wrong
        // seats.
        dropArea.MyCShape?.UpdateTransformDataIfNeeded(true);
        foreach (var area in dropArea.OwnerEntity!.MyAreas)
        {
            if (area == dropArea || area is not LevelSitArea seat || !seat.IsAlive())
            {
                continue;
            }

            seat.MyCShape?.UpdateTransformDataIfNeeded(true);
            // A seat without a shape yields null here and counts as not touching.
            if (seat.MyCShape?.IsTouching(dropArea.MyCShape) == true)
            {
                seat.Enabled = enabled;
            }
        }
    }
}
