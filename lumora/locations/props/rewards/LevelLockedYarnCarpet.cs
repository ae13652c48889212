using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A carpet rolled up behind a yarn string: pulled all the way, the string lets go and runs back by itself, and each
/// time it finishes running the carpet's door turns.
/// </summary>
public class LevelLockedYarnCarpet : Component
{
    public const float DOOR_DELAY = 0.2f;

    public LevelDoor? _door;
    public LevelSlider? _carpetString;

    protected override void OnCreate()
    {
        if (_carpetString is not null)
        {
            _carpetString.OnSliderSyncPositionAction += OnSliderSyncPosition;
            _carpetString.OnSliderEndAnimationAction += OnSliderEndAnimation;
        }
    }

    protected override void OnDestroy()
    {
        if (_carpetString is not null)
        {
            _carpetString.OnSliderSyncPositionAction -= OnSliderSyncPosition;
            _carpetString.OnSliderEndAnimationAction -= OnSliderEndAnimation;
        }
    }

    private void OnSliderSyncPosition(LevelSlider slider, Vector2 position)
    {
        if (!slider.IsExactlyAtMax())
        {
            return;
        }

        slider.OnEndDrag(new PointerEvent(PointerEventSystem.Current));
        SetHitShape(false);
        slider.ForceClick();
    }

    private void OnSliderEndAnimation(SliderDestinationType destination) => Tweens.Call(this, DOOR_DELAY, () =>
    {
        _door?.ToggleState();
        SetHitShape(true);
    });

    private void SetHitShape(bool isEnabled)
    {
        if (_carpetString?.MyCShape is { } shape && shape.IsAlive())
        {
            shape.Enabled = isEnabled;
        }
    }
}
