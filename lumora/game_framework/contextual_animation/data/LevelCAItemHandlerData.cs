using Newtonsoft.Json;
using Trov.Avatars;
using Trov.Game.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// The data asset that describes a whole handler: its animations, folder, species and the few rules it plays by. Read
/// from a JSON file of the resource folders (<see cref="LevelCADataAssets"/>); never written while the game runs.
/// </summary>
public sealed class LevelCAItemHandlerData : ILevelCADataAsset
{
    /// <summary>The asset's name (its file name); extra animations are registered under it.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>The resource path the asset was read from; empty for one made in code.</summary>
    [JsonIgnore]
    public string ResourcePath { get; set; } = string.Empty;

    /// <summary>The animations, in menu order; the index lists below count in this list.</summary>
    public List<LevelCAConfig> Configs { get; set; } = new();

    /// <summary>Where the item goes: a hand ("Left_Hand", "Right_Hand", "Hold_Point_L", "Hold_Point_R") or the followed bone.</summary>
    public string BoneName { get; set; } = string.Empty;

    /// <summary>Put the item into the hand of <see cref="BoneName"/> as soon as the handler joins a being.</summary>
    public bool EnsureHandAtAddedToTarget { get; set; }

    public string FolderName { get; set; } = string.Empty;

    public SpineType CharacterSpineType { get; set; } = SpineType.Character;

    public string SkinName { get; set; } = string.Empty;

    public string LockedAnimation { get; set; } = string.Empty;

    public string OverrideThumbPath { get; set; } = string.Empty;

    /// <summary>A drop area does not force the being to sit, except for <see cref="OverrideToForceToSitIndexs"/>.</summary>
    public bool IsSittingCA { get; set; }

    public bool IsSingleCA { get; set; }

    public bool IsAllowedInWaterArea { get; set; }

    public bool CanHoldItemsWithLockedAnimation { get; set; }

    /// <summary>Configs, by index, for which a drop area forces sitting although <see cref="IsSittingCA"/> is set.</summary>
    public List<int> OverrideToForceToSitIndexs { get; set; } = new();

    /// <summary>Replaces <see cref="BoneName"/> for the configs listed in <see cref="OverrideBoneNameIndexes"/>.</summary>
    public string OverrideBoneName { get; set; } = string.Empty;

    public List<int> OverrideBoneNameIndexes { get; set; } = new();

    /// <summary>The tag of the other hand's item that keeps both items in hand; None turns the rule off.</summary>
    public LevelTagType HoldItemWithOtherBoneWithTag { get; set; }

    /// <summary>The menu category of a being's own data handler.</summary>
    public CACategoryType CACategoryType { get; set; } = CACategoryType.General;

    public bool TryValidate(out string problem)
    {
        if (Configs is null || Configs.Exists(config => config is null || !config.IsValid))
        {
            problem = "every config needs a name";
            return false;
        }

        if (!Enum.IsDefined(CharacterSpineType) || !Enum.IsDefined(CACategoryType) || !Enum.IsDefined(HoldItemWithOtherBoneWithTag))
        {
            problem = "unknown species, category or tag";
            return false;
        }

        // A field written as null means the same as one left out.
        BoneName ??= string.Empty;
        FolderName ??= string.Empty;
        SkinName ??= string.Empty;
        LockedAnimation ??= string.Empty;
        OverrideThumbPath ??= string.Empty;
        OverrideBoneName ??= string.Empty;
        OverrideToForceToSitIndexs ??= new List<int>();
        OverrideBoneNameIndexes ??= new List<int>();
        problem = string.Empty;
        return true;
    }
}
