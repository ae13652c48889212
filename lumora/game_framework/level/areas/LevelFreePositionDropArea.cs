using System.Numerics;

namespace Trov.Level;

/// <summary>Keeps things where they were put inside it, only lowered so that they do not stick out above its top; nothing falls onto it.</summary>
public class LevelFreePositionDropArea : LevelDropArea
{
    public override bool HasSpecialItemPosition() => true;

    public override bool CanItemFallOnSelf(LevelItem levelItem) => false;

    public override Vector2 GetProperPositionToDropOnFromPosition(Vector2 fromPosition, LevelItem levelItem)
    {
        var position = base.GetProperPositionToDropOnFromPosition(fromPosition, levelItem);
        var box = GetWorldBounds();
        var top = box.Center.Y + box.Extents.Y;
        var height = 2f * levelItem.GetSpriteLocalBounds().Extents.Y;
        return position.Y + height > top ? position with { Y = top - height } : position;
    }
}
