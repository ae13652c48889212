using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A leg in a cast: the wearer reaches for it, and the people close by react as the reactions data says; when one's
/// reaction ends, they have written on it: the cast is swapped for one of the decorated casts. It comes off as shoes.
/// </summary>
public class LevelCALegCastSpineSkinHandler : LevelCAShoesSpineSkinHandler
{
    public const string REACTIONS_DATA_PATH = "Level/AnimationsReactions/Character/CharacterLegCastAnimationsReactionsData";
    public const float REACTION_RADIUS = 5f;
    public const float REACTION_CENTER_X = 2f;

    private readonly List<LevelCAConfig> _configs = [new("Reach_Cast", 1)];
    private readonly List<int> _castNumbers = [884, 885, 886];
    private LevelReactionOfAvatarsOnCAAnimationHandler? _radiusEventHandler;

    public bool isAddedBaseAnimations;

    public IReadOnlyList<int> CastNumbers => _castNumbers;

    /// <summary>"Reach_Cast", then the shoes' removal; never the laces.</summary>
    public override List<LevelCAConfig> GetAnimations()
    {
        if (!isAddedBaseAnimations)
        {
            isAddedBaseAnimations = true;
            var inherited = base.GetAnimations();
            inherited.RemoveAll(config => config.name != REMOVE_SHOES);
            _configs.AddRange(inherited);
        }

        return _configs;
    }

    public override string GetFolderName() => "Leg_Cast";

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

    /// <summary>
    /// A reaction of someone close ended: the worn cast goes (destroyed, not thrown) and a decorated one, drawn as shared
    /// choices are, is put on; it brings a handler like this one.
    /// </summary>
    public void OnReactionEnd(ILevelAvatar avatar)
    {
        if (avatar is not LevelCharacter character || character.ClothingHandler is not { } clothing)
        {
            return;
        }

        var number = _castNumbers[TrovUtils.GetRandomNumberInRange(0, _castNumbers.Count)];
        if (clothing.TryRemoveSkinAndThrowClothingItem((int)CharacterClothingType.Shoes, out var thrown, true, false) && thrown is not null)
        {
            LevelUtils.DestroyLevelItem(thrown, false);
        }

        clothing.PutClothing((int)CharacterCategoryType.Legs_Shoes, "Legs_Shoes/" + number, 0, default, false);
    }
}
