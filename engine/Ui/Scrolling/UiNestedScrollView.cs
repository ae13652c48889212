using System.Numerics;
using Engine.Input;

namespace Engine.Ui;

/// <summary>
/// A scroll view inside another: a drag that starts across its own direction goes to the nearest scroll view above
/// instead, and so does the rest of that drag. The drag belongs to the outer view when this view is horizontal and
/// the drag moved more up or down than across, or when it is vertical and the drag moved more across (ties stay here).
/// A wheel turned across this view's direction scrolls the outer view too.
/// </summary>
public class UiNestedScrollView : UiScrollView
{
    private UiScrollView? _parent;
    private bool _handedToParent;

    /// <summary>The nearest scroll view above this one's object.</summary>
    public UiScrollView? ParentScrollView
    {
        get
        {
            if (!_parent.IsAlive())
            {
                _parent = Transform.Parent?.SceneObject.GetComponentInParent<UiScrollView>();
            }

            return _parent;
        }
    }

    /// <summary>The current drag was handed to the outer view.</summary>
    public bool IsHandingToParent => _handedToParent;

    public override void OnPotentialDrag(PointerEvent e)
    {
        base.OnPotentialDrag(e);
        ParentScrollView?.OnPotentialDrag(e);
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        var delta = e.Delta == Vector2.Zero ? e.Position - e.PressPosition : e.Delta;
        var across = MathF.Abs(delta.X);
        var down = MathF.Abs(delta.Y);
        var parent = ParentScrollView;
        _handedToParent = parent is not null && ((Horizontal && down > across) || (Vertical && across > down));
        if (_handedToParent)
        {
            parent!.OnBeginDrag(e);
        }
        else
        {
            base.OnBeginDrag(e);
        }
    }

    public override void OnDrag(PointerEvent e)
    {
        if (_handedToParent)
        {
            ParentScrollView?.OnDrag(e);
        }
        else
        {
            base.OnDrag(e);
        }
    }

    public override void OnEndDrag(PointerEvent e)
    {
        if (_handedToParent)
        {
            _handedToParent = false;
            ParentScrollView?.OnEndDrag(e);
        }
        else
        {
            base.OnEndDrag(e);
        }
    }

    public override void OnScrollWheel(PointerEvent e)
    {
        var wheel = e.ScrollDelta;
        var parent = ParentScrollView;
        var crossWheel = (Horizontal && !Vertical && MathF.Abs(wheel.Y) > MathF.Abs(wheel.X))
            || (Vertical && !Horizontal && MathF.Abs(wheel.X) > MathF.Abs(wheel.Y));
        if (crossWheel && parent is not null)
        {
            parent.OnScrollWheel(e);
        }
        else
        {
            base.OnScrollWheel(e);
        }
    }
}
