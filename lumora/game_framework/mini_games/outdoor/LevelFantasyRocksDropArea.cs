/*
 * Reacts to its own drop and pick-up events to right the sword's blade and play the matching
 * sound. The handlers are added in OnCreate and removed in OnDestroy, and the two lists must stay
 * paired. Swords already among its children are set upright once the level is ready.
 */
using KelmCore;

namespace Trov.Level;

/// <summary>The rock of the sword: it takes the sword back, only the sword and only while it holds none.</summary>
public sealed class LevelFantasyRocksDropArea : LevelSingleItemDropArea
{
    public const string PUT_IN_SOUND = "Fantasy_Sword_Put_In";
    public const string TAKE_OUT_SOUND = "Fantasy_Sword_Take_Out";

    public override bool CanConsumeItem(LevelItem levelItem) => levelItem is LevelFantasySword && base.CanConsumeItem(levelItem);

    protected override void OnCreate()
    {
        base.OnCreate();
        OnItemBeginDropAction += OnSwordBeginDrop;
        OnItemPickUpAction += OnSwordPickUp;
    }

    protected override void OnDestroy()
    {
        OnItemBeginDropAction -= OnSwordBeginDrop;
        OnItemPickUpAction -= OnSwordPickUp;
        base.OnDestroy();
    }

    private void OnSwordBeginDrop(LevelItem item)
    {
        if (item is LevelFantasySword sword)
        {
            // Passing false turns the blade by a short tween while the sword is being dropped,
            // instead of at once.
            sword.RotateToRocksPosition(false);
            SoundManager.Instance?.Play(PUT_IN_SOUND);
        }
    }

    private void OnSwordPickUp(LevelItem item)
    {
        if (item.OrientationHandler is { } orientation)
        {
            orientation.ForceStand(false);
        }

        SoundManager.Instance?.Play(TAKE_OUT_SOUND);
    }

    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        foreach (var sword in SceneObject.GetComponentsInChildren<LevelFantasySword>())
        {
            // Snapped, with no tween or sound, because this sword starts in the rock rather than
            // being put there.
            sword.RotateToRocksPosition(true);
        }
    }
}
