using Engine;
using Trov.Multiplayer;
using Trov.Shapes;
using Trov.Sorting;

namespace Trov.Level;

/// <summary>Anything a dropped item can be offered to. Implementers join <see cref="LevelConsumers.List"/> while enabled.</summary>
public interface ILevelConsumer
{
    /// <summary>The entity that owns the consumer, or null for a free-standing one.</summary>
    ILevelEntity? GetEntity();

    GameShape? GetGameShape();

    int GetSortPriority() => 0;

    Transform? GetTransform() => GetEntity()?.GetTransform();

    SortingElement? GetSortingElement() => GetEntity()?.GetSortingElement();

    /// <summary>The consumer's own reaction to an item dropped on it; <paramref name="mpData"/> describes it for shared play.</summary>
    bool TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        return false;
    }
}
