using Engine.Input;

namespace Trov.Level.Water;

/// <summary>An item that reacts to being dragged inside water and to leaving it.</summary>
public interface IHasDragBehaviorInsideWaterArea
{
    void OnBeginDragWhileInWater(LevelWaterArea waterArea, PointerEvent eventData);

    void OnEndDragWhileInWater(LevelWaterArea waterArea, PointerEvent eventData);

    void OnGettingOutOfWater(LevelWaterArea waterArea)
    {
    }
}
