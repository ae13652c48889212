/*
 * Gives the wired tweens the object of an item whose drop has ended as their target, and at
 * pick-up stops them and clears it. The tweens share one target: a second drop replaces the first
 * item, and picking up either one clears the target for both. Nothing here starts a tween.
 */
using Engine;
using KelmCore;
using Trov.Level;

namespace Game.Level;

/// <summary>What is put in a drop area becomes what the wired tween components animate; picked up, they let it go.</summary>
public sealed class LevelDropAreaHandlerAssignToTweenOnDrop : Component
{
    public LevelDropArea? _refDropArea;
    public AFCTweenBase[] _refTween = [];

    public void AssignTweenTarget(LevelItem item)
    {
        foreach (var tween in _refTween)
        {
            if (tween.IsAlive())
            {
                tween.Target = item.SceneObject;
            }
        }
    }

    public void UnAssignTweenTarget(LevelItem item)
    {
        foreach (var tween in _refTween)
        {
            if (tween.IsAlive())
            {
                // Stopped while the target is still set, so the tween is not left running without
                // one.
                tween.StopTween();
                tween.Target = null;
            }
        }
    }

    protected override void OnCreate()
    {
        if (_refDropArea.IsAlive())
        {
            _refDropArea!.OnItemEndDropAction += AssignTweenTarget;
            _refDropArea.OnItemPickUpAction += UnAssignTweenTarget;
        }
    }

    protected override void OnDestroy()
    {
        if (_refDropArea is not null)
        {
            _refDropArea.OnItemEndDropAction -= AssignTweenTarget;
            _refDropArea.OnItemPickUpAction -= UnAssignTweenTarget;
        }
    }
}
