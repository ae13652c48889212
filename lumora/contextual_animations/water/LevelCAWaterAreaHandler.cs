using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level.Water;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A pool for people: a person floating in it splashes and laughs, floats on its back or paddles like a dog, its water
/// line moved and stretched to fit each pose; taken out of the menu it swims again.
/// </summary>
public sealed class LevelCAWaterAreaHandler : LevelCADropAreaHandlerBase
{
    public const string FOLDER = "Avatar_In_Water";
    public const string SPLASH_AND_LAUGH = "Splash_And_Laugh";
    public const string FLOAT_ON_BACK = "Float_On_Back";
    public const string DOG_PADDLE = "Dog_Paddle";

    /// <summary>How far the water line moves sideways for a pose, in skeleton scales, and how wide it stretches on the back.</summary>
    public const float LINE_SHIFT = 1.2f;
    public const float ON_BACK_LINE_SCALE_X = LevelWaterAreaItemHandler.CHARACTER_LINE_SCALE_X;
    public const float RISE_SECONDS = 0.2f;

    /// <summary>How much higher than its skeleton's height a person floating on its back keeps above the water's middle.</summary>
    public float _minHightOnBackOffset;

    private readonly List<LevelCAConfig> _configs =
    [
        new(SPLASH_AND_LAUGH, 1),
        new(FLOAT_ON_BACK, 0),
        new(DOG_PADDLE, 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER;

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelCharacter;

    public override bool IsAllowedInWaterArea() => true;

    public override bool ShouldRegisterToEventSystemTargetEvents() => true;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter character || character.SceneObject.GetComponentInChildren<LevelItemWaterLine>(includeInactive: true) is not { } line)
        {
            return;
        }

        var scale = character.GetSkeletonAnimation()?.Transform.LossyScale.Y ?? 1f;
        var local = line.Transform.LocalPosition;
        switch (config.name)
        {
            case FLOAT_ON_BACK:
                line.SetAltScale(ON_BACK_LINE_SCALE_X, 1f, 1f);
                line.Transform.LocalPosition = new Vector3(LINE_SHIFT * scale, local.Y, 0f);
                var height = 1f / scale + _minHightOnBackOffset;
                if (character.Transform.LocalPosition.Y < height)
                {
                    Tweens.MoveLocalY(character.Transform, height, RISE_SECONDS);
                }

                break;
            case DOG_PADDLE:
                line.Transform.LocalPosition = new Vector3(-LINE_SHIFT * scale, local.Y, 0f);
                line.ReturnToCalculatedScale();
                break;
            default:
                line.Transform.LocalPosition = Vector3.Zero;
                line.ReturnToCalculatedScale();
                break;
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        if (target is LevelCharacter character)
        {
            ((ILevelAnimatable)character).SetAnimation(LevelWaterAreaItemHandler.CHARACTER_SWIMMING, true, 0);
        }
    }

    // A tap splashes the pose away: the water line goes back under the person's middle at its own width.
    public override void OnTargetClick(DragDropItemBase item, PointerEvent pointerData)
    {
        base.OnTargetClick(item, pointerData);
        if (item.SceneObject.GetComponentInChildren<LevelItemWaterLine>() is { } line)
        {
            line.Transform.LocalPosition = line.Transform.LocalPosition with { X = 0f, Z = 0f };
            line.ReturnToCalculatedScale();
        }
    }
}
