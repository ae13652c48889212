/*
 * Turns a phone to its back when its drop into the holder ends and to its front at pick-up. A
 * phone already lying there after a load is handled by a separate check, run at level post-init or
 * when the holder is spawned during play. Both routes go through EnsureOnReadyPostLoad, whose flag
 * lets only the first one do the check.
 */
using Engine;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>A phone holder: a phone lying in it shows its back, and taken out its screen again, also after a reload.</summary>
public sealed class LevelTogglePhoneItemDropAreaHandler : Component, ILevelSpawnDuringGameplay
{
    public const string NO_AREA_ERROR = "No LevelSingleItemDropArea found!";

    private LevelSingleItemDropArea? _dropArea;
    private bool _didOnReadyPostLoad;

    /// <summary>
    /// A null item, or one without the phone handler, is passed over, so other things can lie here
    /// unchanged.
    /// </summary>
    public void SetPhoneToBack(LevelItem item) => item?.GetComponent<LevelCACellPhoneItemHandler>()?.SetSpriteToBack();

    public void SetPhoneToFront(LevelItem item) => item?.GetComponent<LevelCACellPhoneItemHandler>()?.SetSpriteToFront();

    public void OnItemEndDrop(LevelItem item) => SetPhoneToBack(item);

    public void OnItemPickUp(LevelItem item) => SetPhoneToFront(item);

    public void OnLevelPostInit() => EnsureOnReadyPostLoad();

    public void OnSpawnDuringGameplay() => EnsureOnReadyPostLoad();

    public void EnsureOnReadyPostLoad()
    {
        if (_didOnReadyPostLoad)
        {
            return;
        }

        // Set before the call, so a nested call cannot run the check again.
        _didOnReadyPostLoad = true;
        OnReadyPostLoad();
    }

    /// <summary>
    /// A direct call skips the flag; an empty holder is left alone.
    /// </summary>
    public void OnReadyPostLoad()
    {
        if (_dropArea.IsAlive() && _dropArea!.GetSingleLevelItem() is { } phone)
        {
            SetPhoneToBack(phone);
        }
    }

    protected override void OnCreate()
    {
        _dropArea = GetComponent<LevelSingleItemDropArea>();
        if (!_dropArea.IsAlive())
        {
            TrovUtils.LogErrorWithInfo(NO_AREA_ERROR, SceneObject);
            return;
        }

        LevelManager.OnPostInitAction += OnLevelPostInit;
        _dropArea!.OnItemEndDropAction += OnItemEndDrop;
        _dropArea.OnItemPickUpAction += OnItemPickUp;
    }

    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so this also holds after the early
        // return in OnCreate.
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction -= OnItemEndDrop;
            _dropArea.OnItemPickUpAction -= OnItemPickUp;
        }
    }
}
