using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov.Level.Queries;

namespace Trov.Level.EditorComponents;

/// <summary>
/// Tidies a freshly laid-out level when it starts: every thing placed over a drop area becomes the child of the best
/// such area before the post-init, and shortly after it every thing settles on its area or drops to where it belongs.
/// </summary>
public sealed class LevelEditorSetLevelItemsDropAreasOnPrePostInit : Component
{
    public const float SETTLE_DELAY_SECONDS = 0.01f;

    /// <summary>Makes each free or poorly parented thing the child of the best-ranked drop area that contains its position.</summary>
    public static void SetItemsDropAreas()
    {
        var items = Objects.FindAll<LevelItem>(includeInactive: true);
        var areas = Objects.FindAll<LevelDropArea>(includeInactive: true);
        foreach (var item in items)
        {
            foreach (var area in areas)
            {
                if (area.Transform.IsChildOf(item.Transform) || area.MyCShape is not { } shape)
                {
                    continue;
                }

                area.UpdateShapeIfNeeded();
                if (!shape.IsPointInsideShape(item.Position2D))
                {
                    continue;
                }

                var parentConsumer = item.Transform.Parent?.SceneObject.GetComponent<ILevelConsumer>();
                if (parentConsumer is null || LevelConsumers.CompareConsumers(parentConsumer, area) != -1)
                {
                    item.Transform.SetParent(area.Transform, keepWorldPose: true);
                }
            }
        }
    }

    /// <summary>Every thing without a drop area drops; one whose centre lies inside another thing's shape drops too; each is then snapped on its area.</summary>
    public static void SettleItems()
    {
        var items = Objects.FindAll<LevelItem>(includeInactive: true);
        foreach (var item in items)
        {
            if (item.Transform.Parent?.SceneObject.GetComponent<LevelDropArea>() is not { } parentArea)
            {
                item.PerformBasicDrop(false, true);
                continue;
            }

            item.SyncCurrentCShape(true);
            var center = item.MyGameShape?.GetWorldBounds().Center ?? new Vector3(item.Position2D, 0f);
            foreach (var other in items)
            {
                if (other == item)
                {
                    continue;
                }

                other.SyncCurrentCShape(true);
                if (other.MyCShape?.IsPointInsideShape(new Vector2(center.X, center.Y)) == true)
                {
                    item.PerformBasicDrop(false, true);
                }
            }

            item.SnapToDropArea(parentArea, null);
        }
    }

    protected override void OnCreate()
    {
        LevelManager.OnPrePostInitAction += SetItemsDropAreas;
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPrePostInitAction -= SetItemsDropAreas;
        LevelManager.OnPostInitAction -= OnLevelPostInit;
    }

    private void OnLevelPostInit() => Tweens.Call(this, SETTLE_DELAY_SECONDS, SettleItems);
}
