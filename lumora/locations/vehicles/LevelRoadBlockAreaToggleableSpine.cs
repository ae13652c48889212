using Engine;
using Engine.Input;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>The road block's barrier as a skeleton: a tap swings it only when the block may change.</summary>
public sealed class LevelRoadBlockAreaToggleableSpine : LevelSimpleToggleableSpine
{
    public LevelRoadBlockAreaHandler? blockAreaHandler;

    public override void OnPointerClick(PointerEvent e)
    {
        if (blockAreaHandler.IsAlive() && blockAreaHandler!.CheckIfToggleBlocked())
        {
            base.OnPointerClick(e);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        base.OnDestroy();
    }

    private void OnLevelPostInit() => blockAreaHandler = LevelRoadBlockAreaHandler.FindFor(this);
}
