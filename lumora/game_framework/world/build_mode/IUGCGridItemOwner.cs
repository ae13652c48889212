using System.Numerics;
using Engine;
using Trov.Shapes;

namespace Trov.World;

/// <summary>What blocks stand on and flat items lie on: a zone's floor or a block's top.</summary>
public interface IUGCGridItemOwner : IUGCEntity
{
    /// <summary>Height of its base, in block units.</summary>
    float GetZBottom();

    /// <summary>Height of its top, in block units: where what stands on it starts.</summary>
    float GetZTop();

    CShape? GetTopCShape();

    bool CanHoldFlatFloorItems();

    int GetSortingOrder();

    /// <summary>Its top's footprint in projected coordinates, min and max corners.</summary>
    (Vector2 Min, Vector2 Max) GetProjected2DMinMax();

    bool CanHoldGridItems();

    Transform? GetParentForGridItems();

    Transform? GetParentForFlatItems();
}
