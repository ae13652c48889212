/*
 * Takes a bait only while no child hangs on its transform, and lands it so that its hang point,
 * rather than its pivot, meets the line's end. Both position overrides get their answer from
 * GetBaitDropPosition for a bait and leave other items to the base.
 */
using System.Numerics;

namespace Trov.Level;

/// <summary>The end of a rod's line: it holds one bait, hung by its hang point.</summary>
public sealed class LevelFishingRodBaitArea : LevelDropArea
{
    public override bool CanConsumeItem(LevelItem levelItem) =>
        base.CanConsumeItem(levelItem) && Transform.ChildCount == 0 && levelItem is LevelFishingRodBait;

    public override bool HasSpecialItemPosition() => true;

    /// <summary>Where <paramref name="bait"/> rests: its hang point on the line's end.</summary>
    public Vector2 GetBaitDropPosition(LevelFishingRodBait bait)
    {
        var line = new Vector2(Transform.Position.X, Transform.Position.Y);
        var hang = bait.GetHandPoint() is { } point ? new Vector2(point.Position.X, point.Position.Y) : line;
        var pivot = new Vector2(bait.Transform.Position.X, bait.Transform.Position.Y);
        // Carries the pivot's present offset from the hang point over to the line's end: with the
        // line at (2, 5), pivot (0, 0) and hang point (0, 1), the pivot goes to (2, 4).
        return line + (pivot - hang);
    }

    public override Vector2 GetProperPositionToDropOnFromPosition(Vector2 fromPosition, LevelItem levelItem) =>
        levelItem is LevelFishingRodBait bait ? GetBaitDropPosition(bait) : base.GetProperPositionToDropOnFromPosition(fromPosition, levelItem);

    public override float GetXPositionOnDropArea(float fromXPosition, LevelItem levelItem, float? optionalYPosition = null) =>
        levelItem is LevelFishingRodBait bait ? GetBaitDropPosition(bait).X : base.GetXPositionOnDropArea(fromXPosition, levelItem, optionalYPosition);
}
