namespace Trov.Level;

/// <summary>The footprint of a thing that stands on a floor.</summary>
public sealed class LevelObjectFloorArea : LevelObjectAreaBase
{
    public static readonly List<LevelObjectAreaBase> List = new();

    protected override void OnEnable() => List.Add(this);

    protected override void OnDisable() => List.Remove(this);
}
