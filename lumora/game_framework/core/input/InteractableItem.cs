using Engine;
using Engine.Input;
using Trov.Shapes;

namespace Trov;

/// <summary>
/// The base of every scene thing the finger presses. It finds its contour when created (its own, else the first among
/// its descendants), builds its game shape from it, and while pressed locks the pointer to that contour, so it keeps
/// receiving its events when the finger leaves its outline.
/// </summary>
public class InteractableItem : Component, IPointerDownReceiver, IPointerUpReceiver
{
    [Saved]
    private bool _hasNoCShape;
    private CShape? _cShape;

    /// <summary>Scene data: a thing without a contour; creation then does nothing and nothing may ask it for bounds.</summary>
    public bool HasNoCShape
    {
        get => _hasNoCShape;
        set => _hasNoCShape = value;
    }

    /// <summary>The contour used for hits, bounds and the pointer lock.</summary>
    public CShape? MyCShape => _cShape;

    /// <summary>The game shape built from the contour.</summary>
    public GameShape? MyGameShape { get; set; }

    /// <summary>Whether pointer down and up lock and unlock the pointer to this contour.</summary>
    public bool ShouldLockCShapeOnPointerDownUpEvents { get; set; } = true;

    /// <summary>Replaces the contour and rebuilds the game shape; a missing contour is logged and changes nothing.</summary>
    public void SetCShape(CShape? cShape, bool forceUpdateTransformData)
    {
        if (cShape is null)
        {
            TrovUtils.LogErrorWithInfo($"{SceneObject.Name}: cShape is null!", this);
            return;
        }

        _cShape = cShape;
        SyncCurrentCShape(forceUpdateTransformData);
    }

    /// <summary>Rebuilds the game shape from the current contour.</summary>
    public void SyncCurrentCShape(bool forceUpdateTransformData)
    {
        MyGameShape = CreateGameShape();
        if (forceUpdateTransformData)
        {
            _cShape?.UpdateTransformDataIfNeeded(true);
        }

        OnCShapeSynced();
    }

    public Bounds1D GetLocalXBounds() => MyGameShape?.GetLocalXBounds() ?? default;

    public Bounds1D GetWorldXBounds() => MyGameShape?.GetWorldXBounds() ?? default;

    public void LockEventSystemToCurrentCShape()
    {
        if (_cShape.IsAlive() && !CShape.LockEventsToTheseShapes.Contains(_cShape))
        {
            CShape.LockEventsToTheseShapes.Add(_cShape);
        }
    }

    public void UnlockEventSystemFromCurrentCShape()
    {
        if (_cShape is not null)
        {
            CShape.LockEventsToTheseShapes.Remove(_cShape);
        }
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (ShouldLockCShapeOnPointerDownUpEvents)
        {
            LockEventSystemToCurrentCShape();
        }
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        if (ShouldLockCShapeOnPointerDownUpEvents)
        {
            UnlockEventSystemFromCurrentCShape();
        }
    }

    /// <summary>The game shape over the contour; characters return one bound to their skeleton.</summary>
    protected virtual GameShape? CreateGameShape() => _cShape is null ? null : new GameShape(_cShape);

    protected virtual void OnCShapeSynced()
    {
    }

    protected override void OnCreate()
    {
        if (_hasNoCShape)
        {
            return;
        }

        // Its own contour comes first: the search visits the object before its descendants.
        SetCShape(_cShape ?? SceneObject.GetComponentInChildren<CShape>(includeInactive: true), false);
    }
}
