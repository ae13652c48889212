using Engine;
using Engine.Tweening;
using KelmCore;

namespace Trov.Level;

/// <summary>A ball that bounces on the floor, losing a fifth of its speed at each bounce; anywhere else it lands as usual.</summary>
public class LevelBouncyBall : LevelItem
{
    public const float GRAVITY = 0.5f;
    public const float MIN_BOUNCE_SPEED = 0.025f;
    public const float MAX_BOUNCE_SECONDS = 20f;

    [Saved]
    private string? _soundName;
    [Saved]
    private float _bounceFactor = -0.8f;

    public string? SoundName
    {
        get => _soundName;
        set => _soundName = value;
    }

    public override bool OverrideItemFallTween(LevelDropArea? dropArea, out Tween tween)
    {
        if (dropArea is not LevelFloorArea)
        {
            tween = default;
            return false;
        }

        // Speed in world units per frame, pulled down by gravity each frame, bounced back at the landing line.
        var velocity = 0f;
        var id = 0;
        var bouncing = Tweens.Value(SceneObject, 0f, 1f, progress =>
        {
            velocity += -GRAVITY * Time.DeltaTime;
            var local = Transform.LocalPosition;
            var y = local.Y + velocity;
            var isOver = false;
            if (y < 0f)
            {
                if (!string.IsNullOrEmpty(_soundName))
                {
                    SoundManager.Instance?.Play(_soundName, 1f, 1f, SoundManager.DEFAULT_CHANNEL, false);
                }

                if (velocity < -MIN_BOUNCE_SPEED)
                {
                    velocity *= _bounceFactor;
                }
                else
                {
                    isOver = true;
                }

                y = 0f;
            }

            Transform.LocalPosition = new System.Numerics.Vector3(local.X, y, 0f);
            OnEndDragTweenUpdate(progress);
            if (isOver)
            {
                Tweens.Cancel(id, callComplete: true);
            }
        }, MAX_BOUNCE_SECONDS).WithEase(Ease.Linear);
        id = bouncing.Id;
        tween = bouncing;
        return true;
    }
}
