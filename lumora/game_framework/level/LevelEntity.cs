using Engine;
using Engine.Rendering;
using Trov.Sorting;

namespace Trov.Level;

/// <summary>An entity that is no item: a stage, a machine, a piece of furniture that stays where it was put.</summary>
public class LevelEntity : Component, ILevelEntity
{
    private ISortingGroup? _sortingGroup;
    private Drawable? _spriteRenderer;
    private SortingElement? _sortingElement;

    public List<LevelAreaBase> MyAreas { get; } = new();

    public Transform GetTransform() => Transform;

    /// <summary>The sorting group's order, else the renderer's, else 0.</summary>
    public int GetSortingOrder() => _sortingGroup?.SortingOrder ?? _spriteRenderer?.SortingOrder ?? 0;

    public SortingElement? GetSortingElement() => _sortingElement;

    protected override void OnCreate()
    {
        _sortingGroup = GetComponent<ISortingGroup>();
        _spriteRenderer = GetComponent<SpriteView>();
        _sortingElement = SceneObject.GetOrAddComponent<SortingElement>();
    }
}
