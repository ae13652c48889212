using System.Numerics;
using Engine;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>A box of cookies whose every tap hops a cookie out to either side, where it drops.</summary>
public class LevelCookieBox : LevelSimpleSpawnerItem
{
    public const float HOP_REACH = 0.5f;
    public const float HOP_SECONDS = 0.1f;

    public override void OnSpawn(LevelItem levelItem) => HopAndDrop(levelItem, TrovUtils.GetRandomNumberInRange(-HOP_REACH, HOP_REACH));

    /// <summary>The new piece, drawn above what lies about, hops <paramref name="dx"/> sideways and drops from there.</summary>
    public static void HopAndDrop(LevelItem levelItem, float dx)
    {
        var from = levelItem.Transform.Position;
        levelItem.SetSortingOrder(SortingOrderType.Dragging);
        GameTweens.JumpTo(levelItem.SceneObject, new Vector2(from.X + dx, from.Y), HOP_SECONDS)
            .OnDone(() =>
            {
                if (levelItem.IsAlive())
                {
                    levelItem.PerformBasicDrop(false, true);
                }
            });
    }
}
