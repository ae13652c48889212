using System.Numerics;
using Engine;
using Trov.Avatars;
using Trov.Level.Queries;
using Trov.Multiplayer;
using Trov.Shapes;

namespace Trov.Level;

/// <summary>
/// A region on which nothing may be left standing: the front of a table, the body of a character, every item's own
/// outline. An item dropped over it falls until it is below the area, and a drop area behind it counts as covered.
/// It never reacts to a drop itself, so the drop query needs it only where it lies under the item, and it is kept
/// out of <see cref="LevelConsumers.List"/>: a level holds about one per item.
/// </summary>
public class LevelUndroppableArea : LevelConsumerAreaBase
{
    /// <summary>Every enabled undroppable area; sorted before falls, and the drop query's source of them.</summary>
    public static List<LevelUndroppableArea> List => s_list.Value;

    private static readonly RunLocal<List<LevelUndroppableArea>> s_list = new(static () => new());

    private const float BELOW = 0.1f;
    private const float FAR = 1000f;
    private const int CASTS = 10;

    [Saved]
    private float _minItemsHeight;
    [Saved]
    private bool _dontAllowForgivingTest;
    [Saved]
    private bool _dontAffectIfItemIsHigher;

    /// <summary>Scene data: items lower than this are not affected; 0 means every item.</summary>
    public float MinItemsHeight
    {
        get => _minItemsHeight;
        set => _minItemsHeight = value;
    }

    /// <summary>Scene data: any overlap of an item's base counts, not only a base well inside.</summary>
    public bool DontAllowForgivingTest
    {
        get => _dontAllowForgivingTest;
        set => _dontAllowForgivingTest = value;
    }

    /// <summary>Scene data: an item whose top is well above the area is not affected.</summary>
    public bool DontAffectIfItemIsHigher
    {
        get => _dontAffectIfItemIsHigher;
        set => _dontAffectIfItemIsHigher = value;
    }

    private Action? _reportMove;

    /// <summary>Sorts <see cref="List"/> in the consumer order, stably.</summary>
    public static void SortedUndroppableAreas()
    {
        if (LevelConsumers.SortStable(List))
        {
            LevelUndroppableAreaIndex.TakeOrder(List);
        }
    }

    // What the index keeps of the area: whether it is enabled there and waits to be measured again, its place in
    // the list's order, the extent it was filed by and the cells (or the wide list) that hold it.
    internal bool IsIndexed { get; set; }

    internal bool IsIndexMoved { get; set; }

    internal bool IsIndexFiled { get; set; }

    internal bool IsIndexWide { get; set; }

    internal long IndexOrder { get; set; }

    internal Bounds1D IndexXBounds { get; set; }

    internal int IndexLowCell { get; set; }

    internal int IndexHighCell { get; set; }

    /// <summary>Where the area stands in each cell's list, low cell first, so that it leaves them without a search.</summary>
    internal int[] IndexCellSlots { get; set; } = [];

    /// <summary>Where the area stands in the wide list.</summary>
    internal int IndexWideSlot { get; set; }

    internal int IndexVisit { get; set; }

    /// <summary>
    /// The height at which an item of that extent stops when it falls out of the area: 0.1 below the lowest point of
    /// the area's outline over the extent, or 0.1 below the area's box when that point lies within 0.1 of the box's
    /// bottom or nothing is hit; under a character, 0.1 below the lower of the area and the character's feet.
    /// </summary>
    public float GetDroppableY(Bounds1D fromXBounds)
    {
        var box = GetWorldBounds();
        var bottom = box.Center.Y - box.Extents.Y;
        if (OwnerEntity is LevelCharacter character)
        {
            return MathF.Min(bottom, character.Transform.Position.Y) - BELOW;
        }

        UpdateShapeIfNeeded();
        var lowest = float.MaxValue;
        if (MyCShape?.cShapeModel is { } model)
        {
            for (var k = 0; k <= CASTS; k++)
            {
                var x = fromXBounds.min + k * fromXBounds.GetSize() / CASTS;
                if (model.Raycast(new Vector2(x, -FAR), new Vector2(x, FAR), false, out var hit, out _, false))
                {
                    lowest = MathF.Min(lowest, hit.Y);
                }
            }
        }

        return lowest != float.MaxValue && lowest - BELOW >= bottom ? lowest - BELOW : bottom - BELOW;
    }

    /// <summary>None: the drop query relies on it to leave out the areas that are not under the item.</summary>
    public sealed override bool TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        return false;
    }

    // Not in the consumers' registry: the drop query takes the ones under the item from the index of this list,
    // which hears of every change that may move the area's extent.
    protected override void OnEnable()
    {
        List.Add(this);
        LevelUndroppableAreaIndex.Add(this);
        _reportMove ??= () => LevelUndroppableAreaIndex.Moved(this);
        Transform.ChangedAction += _reportMove;
        if (MyCShape is { } shape)
        {
            shape.WorldDataChangedAction += _reportMove;
        }
    }

    protected override void OnDisable()
    {
        List.RemoveUnique(this);
        LevelUndroppableAreaIndex.Remove(this);
        Transform.ChangedAction -= _reportMove;
        if (MyCShape is { } shape)
        {
            shape.WorldDataChangedAction -= _reportMove;
        }
    }

    protected override void OnGameShapeChanged() => LevelUndroppableAreaIndex.Moved(this);
}
