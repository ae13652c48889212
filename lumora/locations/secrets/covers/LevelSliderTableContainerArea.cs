/*
 * Scales the cabinet's items to full size or to nothing according to two flags, one per door. The
 * doors' begin-animation events set the flags from the destination, so the items start changing
 * while a door is still moving. After the level has initialised, the flags are read once from
 * where the doors actually stand.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A cabinet with a left and a right sliding door: what lies inside shows only while both doors are open. The left
/// door opens towards its minimum, the right one towards its maximum; the doors save their own places.
/// </summary>
public class LevelSliderTableContainerArea : LevelContainerArea
{
    public const float SCALE_SECONDS = 0.5f;

    public LevelSlider? _leftSlider;
    public LevelSlider? _rightSlider;

    private bool _isLeftOpen;
    private bool _isRightOpen;

    public void OnLeftSliderBeginAnimation(SliderDestinationType destination)
    {
        _isLeftOpen = destination == SliderDestinationType.Min;
        // Closing hides the items whatever the other door does, while opening acts only if the
        // other door is open too. Opening the left door with the right one shut therefore changes
        // nothing.
        if (!_isLeftOpen || _isRightOpen)
        {
            AnimateChildrenItems(_isLeftOpen, false);
        }
    }

    public void OnRightSliderBeginAnimation(SliderDestinationType destination)
    {
        _isRightOpen = destination == SliderDestinationType.Max;
        if (!_isRightOpen || _isLeftOpen)
        {
            AnimateChildrenItems(_isRightOpen, false);
        }
    }

    public void AnimateChildrenItems(bool value, bool isSnap)
    {
        var target = value ? Vector3.One : Vector3.Zero;
        foreach (var item in GetImmediateChildrenItems())
        {
            if (isSnap)
            {
                item.Transform.LocalScale = target;
                continue;
            }

            // An item may still be scaling from the other direction, and two tweens would pull at
            // the same scale.
            Tweens.Cancel(item.SceneObject);
            Tweens.Scale(item.Transform, target, SCALE_SECONDS);
        }
    }

    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        // A door must stand exactly at its end to count as open; one left partway counts as shut.
        _isLeftOpen = _leftSlider.IsAlive() && _leftSlider!.IsExactlyAtMin();
        _isRightOpen = _rightSlider.IsAlive() && _rightSlider!.IsExactlyAtMax();
        if (!(_isLeftOpen && _isRightOpen))
        {
            // Snapping hides the items with no visible shrinking at the start. With both doors
            // open, their scales are left alone.
            AnimateChildrenItems(false, true);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_leftSlider.IsAlive())
        {
            _leftSlider!.OnSliderBeginAnimationAction += OnLeftSliderBeginAnimation;
        }

        if (_rightSlider.IsAlive())
        {
            _rightSlider!.OnSliderBeginAnimationAction += OnRightSliderBeginAnimation;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The null test, unlike IsAlive, also unhooks from a slider that is destroyed but still
        // referenced.
        if (_leftSlider is not null)
        {
            _leftSlider.OnSliderBeginAnimationAction -= OnLeftSliderBeginAnimation;
        }

        if (_rightSlider is not null)
        {
            _rightSlider.OnSliderBeginAnimationAction -= OnRightSliderBeginAnimation;
        }
    }
}
