namespace Trov.Level;

/// <summary>A stretch of wall that only windows may overlap: every other footprint is blocked by it.</summary>
public sealed class LevelWindowOnlyObjectWallArea : LevelObjectAreaBase
{
    public static readonly List<LevelObjectAreaBase> List = new();

    protected override void OnEnable() => List.Add(this);

    protected override void OnDisable() => List.Remove(this);
}
