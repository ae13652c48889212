using System.Numerics;
using Engine;
using Engine.Input;

namespace Trov.SceneObjects;

/// <summary>A slider that moves freely inside a rectangle; a tap glides it between two corners and is handed on to a draggable thing on it.</summary>
public class LevelFreePositionSlider : LevelSlider
{
    public Vector2 _xBounds = new(-1f, 1f);
    public Vector2 _yBounds = new(-1f, 1f);
    public bool _drawGizmos = true;
    public Color _gizmosColor = new(0f, 0f, 1f, 1f);

    public override void OnPointerClick(PointerEvent e)
    {
        base.OnPointerClick(e);
        foreach (var draggable in SceneObject.GetComponentsInChildren<DragDropItemBase>())
        {
            if (draggable != this)
            {
                draggable.OnPointerClick(e);
                return;
            }
        }
    }

    protected override void OnCreate()
    {
        _sliderType = SliderType.Both;
        _minValueVector = new Vector2(_xBounds.X, _yBounds.X);
        _maxValueVector = new Vector2(_xBounds.Y, _yBounds.Y);
        base.OnCreate();
    }

    // The edge scrolling runs here and again in the shared step: a free slider scrolls the level twice as fast.
    protected override void OnSyncPosition(Vector2 pointerWorldPosition)
    {
        var moving = (_movingGameObject.IsAlive() ? _movingGameObject! : SceneObject).Transform;
        var local = moving.LocalPosition;
        moving.LocalPosition = new Vector3(Math.Clamp(local.X, _xBounds.X, _xBounds.Y), Math.Clamp(local.Y, _yBounds.X, _yBounds.Y), 0f);
        if (_canDrag)
        {
            ScrollAtScreenEdge(pointerWorldPosition);
        }

        OnSliderSyncPosition(pointerWorldPosition);
    }
}
