using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Trov.Level;

/// <summary>A kayak's paddle: it lies slanted across its holder and straight in a paddler's hand.</summary>
public class LevelPaddle : LevelItem
{
    public const float HOLDER_ANGLE = 48f;
    public const float TURN_SECONDS = 0.15f;

    /// <summary>The paddle's picture, turned while it lies in its holder.</summary>
    public SceneObject? _sprite;

    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        if (CurrentDropArea is LevelPaddleArea holder)
        {
            SyncFlip(holder);
            OnKayakSetActive(true, true);
        }
    }

    public void OnKayakSetActive(bool value, bool snap)
    {
        if (_sprite is null)
        {
            return;
        }

        var angle = value ? HOLDER_ANGLE : 0f;
        if (snap)
        {
            _sprite.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
            return;
        }

        Tweens.RotateZ(_sprite.Transform, angle, TURN_SECONDS);
    }

    public override void OnBeginLand(LevelDropArea? dropArea)
    {
        base.OnBeginLand(dropArea);
        if (dropArea is LevelPaddleArea)
        {
            OnKayakSetActive(true, false);
        }
    }

    // The holder decides where the paddle lies; a position asked for by the caller is ignored.
    public override void TweenToProperPositionOnDropArea(Vector2 position, LevelDropArea dropArea, bool useJumpTween, Vector2? overrideDestination)
    {
        SyncFlip(dropArea);
        base.TweenToProperPositionOnDropArea(position, dropArea, useJumpTween, null);
    }

    public override bool ShouldTryFixFlippedStateOnFlippedDropAreaBeginLand() => false;

    private void SyncFlip(LevelDropArea area) => SetFlipped(area.Transform.LossyScale.X < 0f, false);
}
