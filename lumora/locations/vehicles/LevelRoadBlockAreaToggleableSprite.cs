/*
 * Passes a tap to the base toggle only if the block's handler agrees, so a tap before level init,
 * or one that would close the road on a vehicle, does nothing.
 */
using Engine;
using Engine.Input;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>The road block's barrier drawn as sprites: a tap toggles it only when the block may change.</summary>
public sealed class LevelRoadBlockAreaToggleableSprite : LevelToggleableSprite
{
    public LevelRoadBlockAreaHandler? blockAreaHandler;

    public override void OnPointerClick(PointerEvent eventData)
    {
        if (blockAreaHandler.IsAlive() && blockAreaHandler.CheckIfToggleBlocked())
        {
            base.OnPointerClick(eventData);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The event is static and outlives the barrier, so OnDestroy has to remove this handler.
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        base.OnDestroy();
    }

    private void OnLevelPostInit() => blockAreaHandler = LevelRoadBlockAreaHandler.FindFor(this);
}
