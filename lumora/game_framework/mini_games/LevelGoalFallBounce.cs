using System.Numerics;
using Engine;
using Engine.Tweening;
using KelmCore;

namespace Trov.Level;

/// <summary>
/// A scored puck's or ball's drop behind the goal mouth: it swings in to the middle, falls to the rest spot and
/// bounces, each bounce at 0.8 of the last, until a bounce would be too small to see.
/// </summary>
public static class LevelGoalFallBounce
{
    public const float BOUNCE_SECONDS = 20f;
    public const float FALL_GRAVITY = 0.5f;
    public const float BOUNCE_RESTITUTION = -0.8f;
    public const float MIN_BOUNCE_SPEED = -0.025f;

    /// <summary>
    /// Bounces <paramref name="moved"/> from <paramref name="fall"/> + <paramref name="offset"/> to rest at
    /// <paramref name="fall"/>; <paramref name="floorSound"/> (when set) at each touch; the tween's id.
    /// </summary>
    public static int Start(SceneObject owner, Transform moved, Vector2 fall, Vector2 offset, string? floorSound, Action onDone)
    {
        var speed = 0f;
        var done = false;
        var tweenId = 0;
        tweenId = Tweens.Value(owner, 0f, 1f, t =>
        {
            if (done)
            {
                return;
            }

            speed -= FALL_GRAVITY * Time.DeltaTime;
            offset.X *= 1f - Math.Clamp(10f * t, 0f, 1f);
            offset.Y += speed;
            if (offset.Y < 0f)
            {
                if (!string.IsNullOrEmpty(floorSound))
                {
                    SoundManager.Instance?.Play(floorSound, 1f);
                }

                offset.Y = 0f;
                if (speed < MIN_BOUNCE_SPEED)
                {
                    speed *= BOUNCE_RESTITUTION;
                }
                else
                {
                    done = true;
                }
            }

            moved.Position = new Vector3(fall + offset, moved.Position.Z);
            if (done)
            {
                Tweens.Cancel(tweenId, true);
            }
        }, BOUNCE_SECONDS).OnDone(onDone).Id;
        return tweenId;
    }
}
