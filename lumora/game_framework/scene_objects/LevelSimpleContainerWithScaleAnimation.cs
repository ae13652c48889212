/*
 * Replaces the base's instant switch on a door change with one timed by the animation events of a
 * LevelSpineDoor. When closing begins, the content's children shrink and the content is
 * deactivated ANIMATION_TIME later; when opening ends, it is activated and the children grow.
 * OnLevelPostInit gives the children behind a shut door the zero scale from which the first growth
 * starts.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Trov.SceneObjects;

/// <summary>The inside behind a skeleton door: it shrinks away as the door starts closing and grows back once it has opened.</summary>
public sealed class LevelSimpleContainerWithScaleAnimation : LevelSimpleContainer
{
    public const float ANIMATION_TIME = 0.15f;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_door is LevelSpineDoor door)
        {
            door.OnBeginAnimationAction += OnBeginAnimation;
            door.OnEndAnimationAction += OnEndAnimation;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_door is LevelSpineDoor door)
        {
            door.OnBeginAnimationAction -= OnBeginAnimation;
            door.OnEndAnimationAction -= OnEndAnimation;
        }
    }

    protected override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        if (_content.IsAlive() && _door.IsAlive() && !_door.IsOpen)
        {
            foreach (var child in _content.Transform.Children)
            {
                child.LocalScale = Vector3.Zero;
            }
        }
    }

    /// <summary>
    /// Empty so that the base's immediate switch does not run and cut the shrinking short.
    /// </summary>
    protected override void OnDoorStateChange(bool isOpen)
    {
    }

    private void OnBeginAnimation(bool isOpen)
    {
        if (isOpen || !_content.IsAlive())
        {
            return;
        }

        ScaleChildren(0f);
        // Waits as long as the shrink takes, since deactivating the content at once would hide it.
        Tweens.Call(this, ANIMATION_TIME, () => SetContentActive(false));
    }

    private void OnEndAnimation(bool isOpen)
    {
        if (!isOpen || !_content.IsAlive())
        {
            return;
        }

        SetContentActive(true);
        ScaleChildren(1f);
    }

    /// <summary>
    /// Callers must first check that _content is alive.
    /// </summary>
    private void ScaleChildren(float scale)
    {
        foreach (var child in _content!.Transform.Children)
        {
            // Ends a tween still running on the child, so that a shrink and a growth do not both
            // drive its scale.
            Tweens.Cancel(child.SceneObject);
            Tweens.Scale(child, scale, ANIMATION_TIME);
        }
    }
}
