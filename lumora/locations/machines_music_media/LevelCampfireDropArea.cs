using Trov.Level;

namespace Game.Level;

/// <summary>Where the campfire's logs lie, over one another: every log laid or taken sets the fire's size.</summary>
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

    public override bool ShouldAllowOverlappingItems() => true;
}
