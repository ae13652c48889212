using Engine;
using Trov.LevelMaker;
using Trov.PersistentData;
using Trov.Sorting;

namespace Trov.Level;

/// <summary>
/// A wall of a location that the level maker hangs things on. A wall that belongs to maker furniture moves with it
/// (dynamic); the others are part of the room (static).
/// </summary>
public sealed partial class LevelWallArea : LevelAreaBase, IRequirePDSceneObject
{
    public static List<LevelWallArea> List => s_list.Value;

    private static readonly RunLocal<List<LevelWallArea>> s_list = new(static () => new());

    [Saved]
    private WallAngleType _wallAngle = WallAngleType.Front;
    [Saved]
    private TrovSortingGroup? _sortingGroup;

    public WallAngleType WallAngle
    {
        get => _wallAngle;
        set => _wallAngle = value;
    }

    public TrovSortingGroup? SortingGroup
    {
        get => _sortingGroup;
        set => _sortingGroup = value;
    }

    public WallType MyWallType { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        MyWallType = TrovUtils.GetComponentInParentIncludeInactive<LevelMakerItem>(SceneObject) is not null ? WallType.Dynamic : WallType.Static;
    }

    protected override void OnEnable() => List.Add(this);

    protected override void OnDisable() => List.Remove(this);
}
