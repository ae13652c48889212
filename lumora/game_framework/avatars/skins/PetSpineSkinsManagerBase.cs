/*
 * Implements the parts of the skin manager that depend on a pet's breed and eyes, leaving
 * categories and names to the derived classes. The breed comes from the first loaded skin name
 * that reveals one, or else from the species' default when the default skins are first built.
 * Putting on clothes takes off whatever RemovedWhenPutOn lists, and eyes go through the
 * masked-eyes helper, with an optional gradient that has to be exchanged together with them.
 */
using Engine;
using Engine.Skeletal;
using Trov.Avatars.Categories;

namespace Trov.Avatars;

/// <summary>What cats, dogs and horses share: a breed that picks their body skins and size, and masked eyes.</summary>
public abstract class PetSpineSkinsManagerBase : AvatarSpineSkinsManagerBase, IHasBreed
{
    private const int EYES_BASE_WITH_GRADIENT = 13;
    private const int EYES_GRADIENT = 22;

    private readonly HashSet<int> _requiredCategoryTypes;

    protected PetSpineSkinsManagerBase(params int[] requiredCategoryTypes) => _requiredCategoryTypes = [.. requiredCategoryTypes];

    public string? Breed { get; set; }

    public override HashSet<int> GetRequiredCategoryTypes() => _requiredCategoryTypes;

    public override bool TryOverrideAddSkinParameters(ref int categoryType, ref string skinName) =>
        AvatarSpineUtils.TryOverrideAddSkinParameters(this, SpineType, ref categoryType, ref skinName);

    public override int GetParentColorCategoryType(int categoryType) => categoryType;

    /// <summary>
    /// Null with true means there is no special skin to read colours from, so TryGetSkinColor looks
    /// up the worn name itself.
    /// </summary>
    public override bool TryGetSkinInternal(int categoryType, string skinName, out RigSkin? skin)
    {
        skin = null;
        return true;
    }

    public override float GetSizeScaleFactor() => SizeType.GetScaleFactor(SpineType, Breed);

    /// <summary>The defaults follow the breed of the moment they are first asked for.</summary>
    protected sealed override Dictionary<int, string> InitDefaultSkinNamesByCategoryType()
    {
        // Filling in Breed here also settles it for later: OnLoadInitialSkin no longer changes a
        // breed that is set. Saved skins therefore need to be loaded before the defaults are first
        // asked for. EnsureDefaults caches the result, so setting Breed afterwards does not rename
        // the defaults.
        if (string.IsNullOrEmpty(Breed) && AvatarSpineUtils.TryGetDefaultBreed(GetDefaultSpineType(), out var breed))
        {
            Breed = breed;
        }

        return BuildDefaults(Breed ?? string.Empty);
    }

    protected abstract Dictionary<int, string> BuildDefaults(string breed);

    protected override void OnLoadInitialSkin(SkinData skinData)
    {
        // The first skin name that yields a breed wins; later skins are not consulted.
        if (string.IsNullOrEmpty(Breed) && AvatarSpineUtils.TryGetBreedFromSkinName(skinData.SkinName, out var breed))
        {
            Breed = breed;
        }
    }

    protected override void PreRemoveSkinInternal(int categoryType, Action<string>? onRemove)
    {
    }

    protected override void RemoveSkinInternal(int categoryType, string skinName)
    {
    }

    protected override void RemoveSkinChainEvent(int categoryType)
    {
    }

    protected override void PostRemoveSkinInternal(int categoryType, Action<string>? onRemove)
    {
        // The new skin is already recorded but not yet drawn. The categories come off without a
        // chain event, and those not worn are simply skipped by RemoveSkin.
        foreach (var c in RemovedWhenPutOn(categoryType))
        {
            RemoveSkin(c, false, onRemove);
        }
    }

    /// <summary>What a new skin of the category takes off, in order.</summary>
    protected virtual int[] RemovedWhenPutOn(int categoryType) => [];

    /// <summary>Dogs and horses wear an eyes gradient under their eyes, tinted with the eyes base's bottom colour.</summary>
    protected virtual bool HasEyesGradient => false;

    protected override bool TryColorSkinInternal(int categoryType, string skinName, Color colorA, Color colorB)
    {
        if (HasEyesGradient && categoryType == EYES_BASE_WITH_GRADIENT)
        {
            // The gradient takes the bottom colour for both ends. The nested call is for category
            // 22, so it does not come back into this branch, and it does nothing if no gradient is
            // recorded.
            ColorSkin(EYES_GRADIENT, colorB, colorB);
        }

        // False lets ColorSkin go on to tint and remember the eyes base itself.
        return false;
    }

    protected override bool TryAddEyesSkinInternal(int categoryType, string skinName, SkinMaterialConfig config, Color colorA, Color colorB, string? previousEyesSkinName)
    {
        if (!HasEyesGradient)
        {
            return AvatarSpineUtils.TryAddMaskedEyesToAvatar(this, skinName, config.isGradient, config.rotationConfig, config.colorType, colorA, colorB, null);
        }

        // The previous eyes' gradient comes off before the new eyes bring theirs.
        const string GRADIENT_FORMAT = "Eyes_Gradient/Eyes_Gradient_{0}_Color";
        // Previous eyes "Eyes_Base/Eyes_Base_3_Color" give 3, and so
        // "Eyes_Gradient/Eyes_Gradient_3_Color" is taken off the skeleton.
        if (AvatarSpineUtils.TryGetFirstNumber(previousEyesSkinName, out var n) &&
            TryGetSkin(string.Format(System.Globalization.CultureInfo.InvariantCulture, GRADIENT_FORMAT, n), out var previous))
        {
            RemoveSkinImplement(SpineType, previous, true);
        }

        // RemoveSkinImplement does not touch the worn records, so the old gradient's entry is
        // dropped here; otherwise it would still be listed as worn.
        ForceSkinNameForCategoryType(EYES_GRADIENT, null);
        return AvatarSpineUtils.TryAddMaskedEyesToAvatar(this, skinName, config.isGradient, config.rotationConfig, config.colorType, colorA, colorB, [GRADIENT_FORMAT]);
    }
}
