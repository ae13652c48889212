using System.Numerics;
using Engine.Tweening;
using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// A place handler on a drop area that puts a being at its own point per species and size while an animation plays,
/// and back onto the area's proper spot afterwards.
/// </summary>
public abstract class LevelCADropAreaHandlerBase : LevelCAParentHandlerBase
{
    public const float MOVE_SECONDS = 0.1f;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (!TryGetAreaParts(target, out var avatar, out _, out var positions))
        {
            return;
        }

        if (positions.TryGetPosition(avatar.GetSpineType(), avatar.MyCharacterSizeType, out var local))
        {
            avatar.SetShouldJumpOnClick(false);
            Tweens.MoveLocal(avatar.Transform, new Vector3(local, 0f), MOVE_SECONDS);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (!TryGetAreaParts(target, out var avatar, out var dropArea, out _))
        {
            return;
        }

        var spot = dropArea.GetProperPositionToDropOnFromPosition(avatar.Position2D, avatar);
        Tweens.Move(avatar.Transform, new Vector3(spot, avatar.Transform.Position.Z), MOVE_SECONDS);
        avatar.SetShouldJumpOnClick(true);
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        if (TryGetAreaParts(target, out var avatar, out _, out _))
        {
            avatar.SetShouldJumpOnClick(true);
        }
    }

    /// <summary>A person on an area that has both a drop area and a table of points meant for these animations.</summary>
    private bool TryGetAreaParts(ICATarget target, out LevelCharacter avatar, out LevelDropArea dropArea, out LevelPositionPerSpineTypeSingleItemDropAreaHandler positions)
    {
        avatar = null!;
        dropArea = null!;
        positions = null!;
        if (target is not LevelCharacter character || GetComponent<LevelDropArea>() is not { } area
            || GetComponent<LevelPositionPerSpineTypeSingleItemDropAreaHandler>() is not { UseOnlyWithDropAreaCA: true } table)
        {
            return false;
        }

        avatar = character;
        dropArea = area;
        positions = table;
        return true;
    }
}
