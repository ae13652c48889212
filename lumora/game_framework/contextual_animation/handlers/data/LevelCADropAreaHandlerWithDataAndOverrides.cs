/*
 * Answers each question about the drop area from the scene's own field first, and passes it to the
 * base class when that field is left at its neutral value. Neutral means an empty list or string,
 * SpineType.None or DoNotOverride. Each field is judged alone, so a scene can replace the folder
 * name and keep the inherited animations.
 */
using Engine.Rendering;
using Trov.Avatars;
using Trov.PersistentData;

namespace Trov.ContextualAnimation;

/// <summary>A data-driven drop area whose scene may replace single answers of its asset.</summary>
public class LevelCADropAreaHandlerWithDataAndOverrides : LevelCADropAreaHandlerWithData
{
    public List<LevelCAConfig> _overrideLevelCAConfigs = new();
    public string _overrideFolderName = string.Empty;
    public SpineType _overrideCharacterSpineType;
    public string _overrideLockedAnimation = string.Empty;

    /// <summary>Set: the plain path below is the thumbnail; clear: the reference's path is.</summary>
    public bool _useTextureReferenceForThumbPath;
    public string _overrideThumbPath = string.Empty;
    public PDTexture2DReference _overrideThumbPathReference = new();
    public OverrideSittingCA _overrideIsSittingCA;
    public OverrideSingleCAInMenu _overrideSingleCAInMenu;

    public enum OverrideSittingCA
    {
        DoNotOverride = 0,
        ForceSitting = 1,
        DoNotForceSitting = 2,
    }

    public enum OverrideSingleCAInMenu
    {
        DoNotOverride = 0,
        SingleCAInMenu = 1,
        NotSingleCAInMenu = 2,
    }

    /// <summary>
    /// The scene's list replaces the inherited one whole, with no merging: a single entry here
    /// hides all inherited configs.
    /// </summary>
    public override List<LevelCAConfig> GetAnimations() => _overrideLevelCAConfigs.Count > 0 ? _overrideLevelCAConfigs : base.GetAnimations();

    public override string GetFolderName() => !string.IsNullOrEmpty(_overrideFolderName) ? _overrideFolderName : base.GetFolderName();

    public override SpineType GetSpineType() => _overrideCharacterSpineType != SpineType.None ? _overrideCharacterSpineType : base.GetSpineType();

    public override string? GetLockedAnimationName() => !string.IsNullOrEmpty(_overrideLockedAnimation) ? _overrideLockedAnimation : base.GetLockedAnimationName();

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        var path = _useTextureReferenceForThumbPath ? _overrideThumbPath : _overrideThumbPathReference?.Path;
        // The inherited thumbnail is asked for only when loading fails and decided is false; a
        // failed load with decided true returns false and stops there.
        return LevelCADataHandlerRules.TryLoadThumb(path, out sprite, out var decided) || (!decided && base.TryOverrideMainThumb(out sprite));
    }

    /// <summary>
    /// Three states are needed because false is an answer too: DoNotForceSitting returns false even
    /// where the base class would return true.
    /// </summary>
    public override bool IsForceToSitWhenPossible() => _overrideIsSittingCA switch
    {
        OverrideSittingCA.ForceSitting => true,
        OverrideSittingCA.DoNotForceSitting => false,
        _ => base.IsForceToSitWhenPossible(),
    };

    public override bool IsSingleCAInMenu() => _overrideSingleCAInMenu switch
    {
        OverrideSingleCAInMenu.SingleCAInMenu => true,
        OverrideSingleCAInMenu.NotSingleCAInMenu => false,
        _ => base.IsSingleCAInMenu(),
    };
}
