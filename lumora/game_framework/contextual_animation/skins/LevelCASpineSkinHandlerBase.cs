using Engine;
using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// A handler a worn skin brings onto its wearer: bound to the species and skin that caused it, listed under the Skin
/// category, and no longer valid from the moment the skin is taken off.
/// </summary>
public abstract class LevelCASpineSkinHandlerBase : LevelCAHandlerBase
{
    private SpineType _spineType;
    private string _skinName = string.Empty;

    /// <summary>Set by the clothing code before it takes the handler off, so no test made meanwhile still finds it valid.</summary>
    public bool IsMarkedForRemoval { get; set; }

    /// <summary>Binds the handler to the wearer's species and the skin, before it joins the wearer.</summary>
    public virtual void Init(SpineType spineType, string skinName)
    {
        _spineType = spineType;
        _skinName = skinName ?? string.Empty;
    }

    public string GetSkinName() => _skinName;

    public override SpineType GetSpineType() => _spineType;

    public override CACategoryType GetCategoryType() => CACategoryType.Skin;

    public override bool IsValidForTarget(ICATarget target) => !IsMarkedForRemoval && base.IsValidForTarget(target) && target.IsAlive() && this.IsAlive();

    /// <summary>The template of the item that wears as this skin; false, logged by the lookups, when there is none.</summary>
    public bool TryGetClothingPrefab(out IObjectTemplate? template)
    {
        if (!TrovUtils.TryGetCategoryTypeFromSkinName(_spineType, _skinName, out var category, true, null))
        {
            category = 0;
        }

        return LevelClothingUtils.TryGetClothingPrefab(_spineType, _skinName, category, out template, out _, true);
    }
}
