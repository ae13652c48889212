/*
 * Decides which items the cone place takes, where they stand and whether the machine's front is
 * shown. The front is set while an item's drop position is worked out, and SyncFrontState shows it
 * again for a cone already in place after level start or a spawn.
 */
using System.Numerics;
using Engine;
using Trov.Game.Level;
using Trov.Level;

namespace Game.Level;

/// <summary>The cone place under a machine: a plain cone stands a little lower with the machine's front drawn over it.</summary>
public class LevelIceCreamConeDropArea : LevelSingleItemFoodOnlyDropArea
{
    public const float CONE_DROP = 0.285f;

    public SceneObject? _front;

    public override bool CanConsumeItem(LevelItem levelItem) =>
        !HasOnlyTag(levelItem, LevelTagType.SpecialIceCreamCone) && base.CanConsumeItem(levelItem);

    /// <summary>
    /// Asking for the position also changes the front: it is hidden first and shown again only for
    /// a plain cone. With the area at y = 1, such a cone stands at 0.715.
    /// </summary>
    public override Vector2 GetProperPositionToDropOnFromPosition(Vector2 fromPosition, LevelItem levelItem)
    {
        _front?.SetActive(false);
        if (!HasOnlyTag(levelItem, LevelTagType.IceCreamCone))
        {
            return base.GetProperPositionToDropOnFromPosition(fromPosition, levelItem);
        }

        _front?.SetActive(true);
        var p = Transform.Position;
        return new Vector2(p.X, p.Y - CONE_DROP);
    }

    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        SyncFrontState();
    }

    public override void OnSpawnDuringGameplay()
    {
        base.OnSpawnDuringGameplay();
        SyncFrontState();
    }

    public void SyncFrontState()
    {
        if (GetFirstChildItem() is { } first && HasOnlyTag(first, LevelTagType.IceCreamCone))
        {
            _front?.SetActive(true);
        }
    }

    /// <summary>
    /// The Equal test compares the item's whole tag set with this single tag; an item without a tag
    /// handler does not match.
    /// </summary>
    private static bool HasOnlyTag(LevelItem item, LevelTagType tag) =>
        item.GetComponent<LevelTagHandler>() is { } tags && LevelTagUtils.PerformTest(LevelTagTestType.Equal, [tag], [.. tags.Tags]);
}
