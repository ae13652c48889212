/*
 * Opens and shuts the pet seat as the broom changes state. The seat opens when a character takes
 * the broom, empties and shuts when an animation begins, opens again when it ends, and shuts for
 * good when the broom leaves its holder. Each hook calls its base version first and then
 * SetPetSeatEnabled.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A witch's broom ridden while held, with a seat for a pet; the pet hops off when sweeping begins and may come back
/// once it ends.
/// </summary>
public class LevelCAWitchBroomItemHandler : LevelCAItemHandlerBase
{
    public const string RIDING_ANIMATION = "CA/Witch_Broom/Riding_Broom";

    /// <summary>
    /// May be null: a broom without a seat still works, since each use tests for it.
    /// </summary>
    public LevelDropArea? _animalDropArea;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Sweeping_Happy", 0),
        new("Sweeping_Mistake", 0),
        new("Sweeping_Sad", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Floor_Mop";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string? GetLockedAnimationName() => RIDING_ANIMATION;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter)
        {
            EnsureHand(target, AvatarHandType.LeftHand);
            SetPetSeatEnabled(true);
        }
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // Releases the pet before the seat is disabled, so nobody is left sitting in a shut seat
        // during the sweep.
        _animalDropArea?.ReleaseAllItems();
        SetPetSeatEnabled(false);
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        SetPetSeatEnabled(true);
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        SetPetSeatEnabled(false);
        // The list pattern matches only a seat with at least one item and captures the first. It
        // has to be read before the release below, after which the item is no longer expected
        // among the seat's children.
        if (_animalDropArea is null || _animalDropArea.GetImmediateChildrenItems() is not [var first, ..])
        {
            return;
        }

        _animalDropArea.ReleaseAllItems();
        // Clears any tilt the pet took on from the ridden broom, so it stands upright.
        first.Transform.Rotation = System.Numerics.Quaternion.Identity;
    }

    private void SetPetSeatEnabled(bool enabled)
    {
        if (_animalDropArea is not null)
        {
            _animalDropArea.Enabled = enabled;
        }
    }
}
