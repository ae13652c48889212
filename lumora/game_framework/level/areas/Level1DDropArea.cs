using System.Numerics;

namespace Trov.Level;

/// <summary>A shelf edge: whatever is put on it stands on one line, at the area's own height.</summary>
public class Level1DDropArea : LevelDropArea
{
    public override Vector2 GetProperPositionToDropOnFromPosition(Vector2 fromPosition, LevelItem levelItem) =>
        new(GetXPositionOnDropArea(fromPosition.X, levelItem), Transform.Position.Y);

    public override bool HasSpecialItemPosition() => true;
}
