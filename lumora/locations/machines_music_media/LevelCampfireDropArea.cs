using Trov.Level;

namespace Game.Level;

/// <summary>
/// Where the campfire's logs lie, over one another: every log laid or taken sets the fire's size. Only firewood lies
/// here, since every thing on it counts as a log: a bucket or a marshmallow let go on the fire must not feed it.
/// </summary>
public class LevelCampfireDropArea : LevelDropArea
{
    public LevelCampfireFireSpine? _fireCampFire;

    public override void OnItemEndDrop(LevelItem levelItem)
    {
        base.OnItemEndDrop(levelItem);
        _fireCampFire?.Animate(Transform.ChildCount);
    }

    public override void OnItemPickUp(LevelItem levelItem)
    {
        base.OnItemPickUp(levelItem);
        _fireCampFire?.Animate(Transform.ChildCount);
    }

    public override bool CanConsumeItem(LevelItem levelItem) => base.CanConsumeItem(levelItem) && levelItem is LevelCampfireFirewood;

    public override bool ShouldAllowOverlappingItems() => true;
}
