using Engine;
using Trov.Sorting;

namespace Trov.Level;

/// <summary>A thing of a level that owns areas: an item, a character, or a fixed object such as a stage.</summary>
public interface ILevelEntity
{
    Transform GetTransform();

    int GetSortingOrder();

    SortingElement? GetSortingElement();

    /// <summary>Filled and emptied by the areas themselves as they are created and destroyed.</summary>
    List<LevelAreaBase> MyAreas { get; }
}
