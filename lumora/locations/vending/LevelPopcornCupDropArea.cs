/*
 * Holds one thing at a time under the machine: acceptance is refused while the area has a child,
 * then a popcorn cup passes by its tag and anything else is left to the base area's test. The same
 * tag test decides whether the landing point is the fixed cup offset or the base's answer.
 */
using System.Numerics;
using Trov.Game.Level;
using Trov.Level;

namespace Game.Level;

/// <summary>The place under a popcorn machine: it takes a popcorn cup, or food, and stands a cup a little lower.</summary>
public class LevelPopcornCupDropArea : LevelSingleItemFoodOnlyDropArea
{
    /// <summary>
    /// Added to the area's world position, so an area at (2, 1) lands the cup at (1.985, 0.575).
    /// </summary>
    public static readonly Vector2 CUP_OFFSET = new(-0.015f, -0.425f);

    public override bool CanConsumeItem(LevelItem levelItem)
    {
        if (Transform.ChildCount > 0)
        {
            return false;
        }

        return IsPopcornCup(levelItem) || base.CanConsumeItem(levelItem);
    }

    public override Vector2 GetProperPositionToDropOnFromPosition(Vector2 fromPosition, LevelItem levelItem)
    {
        if (!IsPopcornCup(levelItem))
        {
            return base.GetProperPositionToDropOnFromPosition(fromPosition, levelItem);
        }

        var p = Transform.Position;
        return new Vector2(p.X, p.Y) + CUP_OFFSET;
    }

    private static bool IsPopcornCup(LevelItem item) => LevelTagUtils.PerformTest(LevelTagTestType.Equal, [LevelTagType.PopcornCup], item.GetComponent<LevelTagHandler>());
}
