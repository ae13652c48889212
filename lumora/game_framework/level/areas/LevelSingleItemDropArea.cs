namespace Trov.Level;

/// <summary>A stand or a seat for one thing: anything on it, even a decoration, keeps everything else off.</summary>
public class LevelSingleItemDropArea : LevelDropArea
{
    public override bool CanConsumeItem(LevelItem levelItem) => base.CanConsumeItem(levelItem) && Transform.ChildCount == 0;

    public override bool IsCentering() => true;

    public override bool IsAvailableForItems() => Transform.ChildCount == 0;

    /// <summary>The item on the area's first child; null when there is none.</summary>
    public LevelItem? GetSingleLevelItem() => Transform.ChildCount == 0 ? null : Transform.GetChild(0).SceneObject.GetComponent<LevelItem>();
}
