using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// An arm in a cast: the wearer reaches for it and the people close by react as the reactions data says; when one's
/// reaction ends they have drawn on it, and the cast is swapped for one of the decorated casts. It comes off as gloves do.
/// </summary>
public class LevelCAArmCastSpineSkinHandler : LevelCACharacterWornClothingSpineSkinHandlerBase
{
    public const string REACTIONS_DATA_PATH = "Level/AnimationsReactions/Character/CharacterArmCastAnimationsReactionsData";
    public const float REACTION_RADIUS = 5f;
    public const float REACTION_CENTER_X = 2f;

    private readonly List<LevelCAConfig> _configs = [new("Reach_Cast", 1), new("Remove_Gloves", 1, folderNameOverride: "Gloves_Worn")];
    private readonly List<int> _castNumbers = [408, 409, 410];
    private LevelReactionOfAvatarsOnCAAnimationHandler? _radiusEventHandler;

    protected override int ClothingType => (int)CharacterClothingType.Jacket;

    protected override string MainThumbPath => string.Empty;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Arm_Cast";

    public override int GetPriority() => 0;

    public override bool IsSilent() => false;

    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => true;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        _radiusEventHandler = LevelCAReactionsHelper.Add(this, REACTION_RADIUS, REACTION_CENTER_X, REACTIONS_DATA_PATH);
        _radiusEventHandler?.eventOnReactionEnd.AddListener(OnReactionEnd);
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        LevelCAReactionsHelper.Remove(ref _radiusEventHandler);
    }

    /// <summary>A reaction ended: the worn cast goes, destroyed, and a decorated one drawn as shared choices are is put on.</summary>
    private void OnReactionEnd(ILevelAvatar avatar)
    {
        if (avatar is not LevelCharacter character || character.ClothingHandler is not { } clothing)
        {
            return;
        }

        var number = _castNumbers[TrovUtils.GetRandomNumberInRange(0, _castNumbers.Count)];
        if (clothing.TryRemoveSkinAndThrowClothingItem((int)CharacterClothingType.Jacket, out var thrown, true, false) && thrown is not null)
        {
            LevelUtils.DestroyLevelItem(thrown, false);
        }

        clothing.PutClothing((int)CharacterCategoryType.Jacket_Special, "Jacket_Special/" + number, 0, default, false);
    }
}
