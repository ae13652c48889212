/*
 * Moves a catch onto a bait's target area: GoToFishingRodBait reparents it, turns it, measures
 * both sprites, then places it at once or by a tween. The turn has to come before the measuring,
 * because the bounds and the bait point are read in world space.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

namespace Trov.Level;

/// <summary>On a catch: hangs it head down from a bait, the point meant to touch the bait on it.</summary>
public sealed class LevelFishingRodTargetItemHandler : Component
{
    public const float HANG_SPEED = 10f;
    public const float HANG_DEGREES = -90f;

    public Transform? _baitPoint;

    private LevelItem? _levelItem;

    public LevelItem? MyLevelItem => _levelItem ??= GetComponent<LevelItem>();

    protected override void OnCreate() => _levelItem = GetComponent<LevelItem>();

    public void GoToFishingRodBait(LevelFishingRodBait bait, bool snap, bool disableLevelItem)
    {
        // Checked before anything is moved, so a bait without an area leaves the catch as it was.
        if (bait.TargetDropArea is not { } area)
        {
            Log.Error($"LevelFishingRodTargetItemHandler.GoToFishingRodBait: bait[{bait.SceneObject.Name}] has no target drop area", SceneObject);
            return;
        }

        Transform.SetParent(area.Transform, keepWorldPose: true);
        MyLevelItem?.AssignCurrentDropAreaifExists();
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, HANG_DEGREES * MathF.PI / 180f);

        var baitBounds = Bounds(bait.SceneObject);
        var ownBounds = Bounds(SceneObject);
        // The quarter turn lays the sprite's height along X, so half of it is taken off X: height
        // 2 and bait centre 5 give 4.
        var halfHeight = SceneObject.GetComponentInChildren<SpriteView>() is { Sprite: { } sprite } ? sprite.WorldSize.Y / 2f : 0f;
        var target = new Vector2(baitBounds.Center.X - halfHeight, baitBounds.Center.Y);
        var local = area.Transform.InverseTransformPoint(new Vector3(target, 0f));
        if (_baitPoint is { } point)
        {
            // Takes off the bait point's offset from the sprite's centre: a point 0.5 to the right
            // shifts the catch 0.5 to the left.
            local -= new Vector3(point.Position.X - ownBounds.Center.X, point.Position.Y - ownBounds.Center.Y, 0f);
        }

        local.Z = 0f;
        if (snap)
        {
            Transform.LocalPosition = local;
        }
        else
        {
            Tweens.MoveLocal(Transform, local, 1f).AtSpeed(HANG_SPEED);
        }

        if (disableLevelItem && MyLevelItem is { } item)
        {
            item.Enabled = false;
        }
    }

    private static Bounds Bounds(SceneObject obj) =>
        obj.GetComponentInChildren<SpriteView>() is { } view ? view.Bounds : new Bounds(obj.Transform.Position, Vector3.Zero);
}
