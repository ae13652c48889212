using Engine;
using Engine.Rendering;
using Trov.Level;
using Trov.Sorting;

namespace Trov.SceneObjects;

/// <summary>
/// A touchable thing of a level that never moves (a television, a safe, a stage trigger): drags on it scroll the
/// camera, it takes part in the depth sorting, and the areas below it count as its own.
/// </summary>
public class LevelStationaryItem : StationaryInteractableItem, ILevelEntity
{
    private ISortingGroup? _sortingGroup;
    private Drawable? _spriteRenderer;
    private SortingElement? _sortingElement;

    /// <summary>Filled and emptied by the areas below it as they come and go.</summary>
    public List<LevelAreaBase> MyAreas { get; } = new();

    public Transform GetTransform() => Transform;

    /// <summary>The sorting group's order, else the renderer's, else 0.</summary>
    public int GetSortingOrder() => _sortingGroup?.SortingOrder ?? _spriteRenderer?.SortingOrder ?? 0;

    public SortingElement? GetSortingElement() => _sortingElement;

    protected override void OnCreate()
    {
        base.OnCreate();
        _sortingGroup = GetComponent<ISortingGroup>();
        _spriteRenderer = GetComponent<SpriteView>();
        _sortingElement = SceneObject.GetOrAddComponent<SortingElement>();
    }
}
