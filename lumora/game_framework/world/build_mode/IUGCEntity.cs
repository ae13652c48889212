using System.Numerics;
using Engine;

namespace Trov.World;

/// <summary>Something build mode can select: a zone's floor or a placed piece.</summary>
public interface IUGCEntity
{
    /// <summary>Raised by the entity itself when it becomes the selection.</summary>
    static event Action<IUGCEntity>? OnUGCEntitySelectedAction;

    /// <summary>Raised by the entity itself (or by the manager when it is deleted) when it stops being the selection.</summary>
    static event Action<IUGCEntity>? OnUGCEntityDeselectedAction;

    Vector2 GetZoomInPosition();

    void OnSelected();

    void OnDeselected();

    Component GetBehaviour();

    Transform GetTransform() => GetBehaviour().Transform;

    Vector2 GetWorldPosition()
    {
        var position = GetTransform().Position;
        return new Vector2(position.X, position.Y);
    }

    internal static void RaiseSelected(IUGCEntity entity) => OnUGCEntitySelectedAction?.Invoke(entity);

    internal static void RaiseDeselected(IUGCEntity entity) => OnUGCEntityDeselectedAction?.Invoke(entity);
}
