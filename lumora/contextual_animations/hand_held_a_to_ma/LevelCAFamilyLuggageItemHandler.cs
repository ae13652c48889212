/*
 * Swaps a suitcase between its standing and its pulled state as a person takes it and lets it go.
 * IsValidForTarget refuses an open case; OnAddedToTarget then puts it in the right hand, tilts the
 * picture, moves the tag, disables the door and releases the contents. OnRemovedFromTarget undoes
 * the picture, tag and door from the state kept here, but does not put the contents back.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A family suitcase pulled along tilted: only a shut one is taken, what lay inside falls out, its tag rides on the
/// tilted case and its lid stays shut until it is let go.
/// </summary>
public class LevelCAFamilyLuggageItemHandler : LevelCAItemHandlerWithData
{
    public const string FOLDER = "Track_Animations";
    public const string LOCKED_ANIMATION = "Track_Animations/Forced_To_Hold_Suitcase_Back";

    public Sprite? _tiltedSprite;
    public Sprite? _normalSprite;
    public Transform? _tiledTagHangPoint;
    public LevelHangArea? _tagHangArea;
    public LevelDoor? _door;
    public Sprite? _thumbSprite;
    public LevelDropArea? _dropArea;

    /// <summary>
    /// The tag's local position before the tilt, written on taking and read on letting go.
    /// </summary>
    private Vector3 _currentHangPoint;

    public override string GetFolderName() => FOLDER;

    public override SpineType GetSpineType() => SpineType.Character;

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION;

    /// <summary>
    /// A case without a door passes this test; one with a door must be shut.
    /// </summary>
    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && _door is not { IsOpen: true };

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        if (_thumbSprite is not null)
        {
            sprite = _thumbSprite;
            return true;
        }

        return base.TryOverrideMainThumb(out sprite);
    }

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is not LevelCharacter)
        {
            return;
        }

        EnsureHand(target, AvatarHandType.RightHand);
        if (MyLevelItem?.MyRenderer is SpriteView view && _tiltedSprite is not null)
        {
            view.Sprite = _tiltedSprite;
        }

        // The local position is saved before the move, or the way back would be lost. The move is
        // in world space, so the tag hangs unrotated whatever the tilt of its parent.
        if (_tagHangArea is { } tag && _tiledTagHangPoint is { } tilted)
        {
            _currentHangPoint = tag.Transform.LocalPosition;
            tag.Transform.Position = tilted.Position;
            tag.Transform.Rotation = Quaternion.Identity;
        }

        if (_door is not null)
        {
            _door.Enabled = false;
        }

        _dropArea?.ReleaseItems(null);
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        if (MyLevelItem?.MyRenderer is not SpriteView view)
        {
            return;
        }

        if (_normalSprite is not null)
        {
            view.Sprite = _normalSprite;
        }

        // Local values are restored here, so the tag lands properly wherever the case now stands.
        if (_tagHangArea is { } tag)
        {
            tag.Transform.LocalPosition = _currentHangPoint;
            tag.Transform.LocalRotation = Quaternion.Identity;
        }

        if (_door is not null)
        {
            _door.Enabled = true;
        }
    }
}
