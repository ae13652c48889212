using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// Shoes or socks a toddler wears: drawn once per posture, listed first and quietly, and taken off at the animation's
/// "Remove_Skin" without the pieces that hang on them.
/// </summary>
public abstract class LevelCAToddlerWornClothingSpineSkinHandlerBase : LevelCACharacterWornClothingSpineSkinHandlerBase
{
    private LevelToddler? _toddler;

    /// <summary>The word the folder starts with, before "_" and the posture.</summary>
    protected abstract string FolderWord { get; }

    protected override bool IgnoreChildCategories => true;

    protected override bool InitiateChainEvent => false;

    public override string GetFolderName() => FolderWord + "_" + (_toddler?.PostureType ?? PostureTypeUtils.GetDefaultPostureType(SpineType.Toddler));

    public override void OnAddedToTarget(ICATarget target)
    {
        // Known before the base runs, so a companion told of the wearer already sees its posture.
        _toddler = target.GetTransform()?.SceneObject.GetComponent<LevelToddler>();
        base.OnAddedToTarget(target);
    }

    protected override LevelAvatarClothingHandler? GetWearerClothingHandler(ICATarget target) => (target as LevelToddler)?.ClothingHandler;
}
