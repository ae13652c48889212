using Engine;
using Trov.LevelMaker;

namespace Trov.Level;

/// <summary>The footprint of a thing that hangs in a wall; it knows the wall its maker item hangs on now.</summary>
public sealed class LevelObjectWallArea : LevelObjectAreaBase
{
    public static List<LevelObjectAreaBase> List => s_list.Value;

    private static readonly RunLocal<List<LevelObjectAreaBase>> s_list = new(static () => new());

    private LevelMakerItem? _item;

    /// <summary>The wall the footprint's thing hangs on now; none off a wall or without a maker item.</summary>
    public LevelWallArea? GetCurrntWall() => _item?._currentWallArea;

    protected override void OnCreate()
    {
        base.OnCreate();
        _item = TrovUtils.GetComponentInParentIncludeInactive<LevelMakerItem>(SceneObject);
    }

    protected override void OnEnable() => List.Add(this);

    protected override void OnDisable() => List.Remove(this);
}
