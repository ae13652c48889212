using Engine;

namespace Trov.Level;

/// <summary>A stretch of wall that only windows may overlap: every other footprint is blocked by it.</summary>
public sealed class LevelWindowOnlyObjectWallArea : LevelObjectAreaBase
{
    public static List<LevelObjectAreaBase> List => s_list.Value;

    private static readonly RunLocal<List<LevelObjectAreaBase>> s_list = new(static () => new());

    protected override void OnEnable() => List.Add(this);

    protected override void OnDisable() => List.Remove(this);
}
