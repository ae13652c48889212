using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using KelmCore;
using Trov.Level.Queries;
using Trov.Multiplayer;

namespace Trov.Level;

/// <summary>
/// A hoop's ring as a drop place: a thing let go over it sometimes drops straight through the net (about one in three),
/// and a thing that lands on it falls on down, the net swinging in front of it.
/// </summary>
public class LevelBasketballHoopArea : LevelSingleCenteredItemDropArea
{
    public const float THROUGH_DRAW = 0.66f;
    public const float JUMP_SECONDS = 0.25f;
    public const float JUMP_SPREAD = 0.5f;
    public const string NET_SOUND = "Basketball_Net_1";
    public const string DUNK_ANIMATION = "Dunk";
    public const string IDLE_ANIMATION = "Idle";
    public const float NET_DELAY = 0.1f;
    public const float FRONT_BACK_SECONDS = 0.5f;
    public const float NET_SWING = 1.15f;

    public LevelDropArea? _dropAreaToFallOn;
    public Transform? _front;
    public RigPlayer? _frontSkeletonAnimation;

    /// <summary>The draw in [0, 1] a let-go must beat to go through; shared play agrees on it through the shared generator.</summary>
    internal Func<float> _throughDraw = static () => TrovUtils.GetRandomNumberInRange(0f, 1f);

    public override bool CanConsumeItem(LevelItem levelItem) => base.CanConsumeItem(levelItem) && !levelItem.AllowBasicDropOnly;

    public override bool TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData)
    {
        if (base.TryLevelItemDropInteraction(levelItem, out mpData))
        {
            return true;
        }

        mpData = null;
        if (levelItem.GetWorldTouchGameShapeNoTransform() is not { } touch
            || !LevelDropAreaQuery.IsDroppableUnderItem(levelItem, this, levelItem.Position2D, levelItem.GetBottomXWorldBounds(), touch, out _, null)
            || _throughDraw() <= THROUGH_DRAW
            || !LevelUtils.CanItemInteractWithConsumer(levelItem, this, true, false))
        {
            return false;
        }

        levelItem.SetSortingOrder(LevelItem.SortingOrderType.WithItemParent);
        var destination = Position2D + new Vector2(TrovUtils.GetRandomNumberInRange(-JUMP_SPREAD, JUMP_SPREAD), 0f);
        GameTweens.JumpTo(levelItem.SceneObject, destination, JUMP_SECONDS).OnDone(() =>
        {
            if (levelItem.IsAlive())
            {
                levelItem.PerformBasicDrop(false, true);
            }
        });
        return true;
    }

    public override void OnItemEndDrop(LevelItem levelItem)
    {
        base.OnItemEndDrop(levelItem);

        // On from the next frame, once the landing here has finished.
        Tweens.Call(this, 0f, () =>
        {
            if (!levelItem.IsAlive() || levelItem.CurrentDropArea != this)
            {
                return;
            }

            if (_dropAreaToFallOn.IsAlive())
            {
                var target = _dropAreaToFallOn!.Transform.Position;
                levelItem.FallToPositionOnDropArea(_dropAreaToFallOn, levelItem.Position2D, target.X, target.Y, true);
            }
            else
            {
                levelItem.PerformBasicDrop(false, true);
            }
        });
        SwingNet();
    }

    // The net's front comes out over the falling thing, swings with its sound, and goes back under the hoop.
    private void SwingNet()
    {
        if (_front is null || !_front.SceneObject.IsAlive())
        {
            return;
        }

        var front = _front;
        var parent = front.Parent;
        front.SetParent(null, keepWorldPose: true);
        Tweens.Call(this, NET_DELAY, () =>
        {
            SoundManager.Instance?.Play(NET_SOUND, 1f);
            if (_frontSkeletonAnimation.IsAlive() && _frontSkeletonAnimation!.Tracks is { } tracks)
            {
                tracks.Play(0, DUNK_ANIMATION, false);
                tracks.Queue(0, IDLE_ANIMATION, false, 0f);
            }
            else if (front.SceneObject.IsAlive())
            {
                Tweens.ScaleY(front, NET_SWING, NET_DELAY * 2f).Repeat(2, TweenLoop.PingPong);
            }
        });
        Tweens.Call(this, FRONT_BACK_SECONDS, () =>
        {
            if (front.SceneObject.IsAlive() && (Transform.Parent ?? parent) is { } home && home.SceneObject.IsAlive())
            {
                front.SetParent(home, keepWorldPose: true);
            }
        });
    }
}
