using Engine;

namespace Trov.Level;

/// <summary>The footprint of a thing that stands on a floor.</summary>
public sealed class LevelObjectFloorArea : LevelObjectAreaBase
{
    public static List<LevelObjectAreaBase> List => s_list.Value;

    private static readonly RunLocal<List<LevelObjectAreaBase>> s_list = new(static () => new());

    protected override void OnEnable() => List.Add(this);

    protected override void OnDisable() => List.Remove(this);
}
