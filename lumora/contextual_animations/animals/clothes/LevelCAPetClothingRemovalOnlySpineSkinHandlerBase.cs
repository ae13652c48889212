using Engine.Rendering;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A piece a cat or a dog wears whose only animation takes it off: at the "Remove_Skin" beat the piece falls off
/// as an item and only its own skin goes.
/// </summary>
public abstract class LevelCAPetClothingRemovalOnlySpineSkinHandlerBase<TPet> : LevelCASpineSkinHandlerBase
    where TPet : LevelAnimal
{
    public const string FOLDER = "Wearing_Clothes";
    public const string THUMBS_FOLDER = "ContextualAnimationMenu/Thumbs/";

    private List<LevelCAConfig>? _configs;

    /// <summary>The species' clothing type taken off.</summary>
    protected abstract int ClothingType { get; }

    protected abstract string ConfigName { get; }

    /// <summary>The panel picture's name under the shared thumbnails.</summary>
    protected abstract string PanelPicture { get; }

    protected virtual string ThumbOverride => string.Empty;

    public override List<LevelCAConfig> GetAnimations() => _configs ??= [new(ConfigName, 1, thumbPathOverride: ThumbOverride)];

    public override string GetFolderName() => FOLDER;

    public override SpineType GetSpineType() => typeof(TPet) == typeof(LevelDog) ? SpineType.Dog : SpineType.Cat;

    public override bool IsValidForTarget(ICATarget target) => target is LevelAnimal;

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad(THUMBS_FOLDER + PanelPicture, out sprite);

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is TPet pet && spineEvent.Name == LevelCAWornClothingSpineSkinHandlerBase.REMOVE_SKIN_EVENT)
        {
            TakeOfHat(pet);
        }
    }

    public void TakeOfHat(TPet pet) =>
        pet.GetLevelAvatarClothingHandler()?.TryRemoveSkinAndThrowClothingItem(ClothingType, out _, ignoreChildCategories: true, initiateChainEvent: false);
}
