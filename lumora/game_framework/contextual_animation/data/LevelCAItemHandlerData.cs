using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>The data asset that describes a whole handler: its animations, folder, species and the few rules it plays by.</summary>
public sealed class LevelCAItemHandlerData
{
    public string Name { get; set; } = string.Empty;

    public List<LevelCAConfig> Configs { get; set; } = new();

    public string FolderName { get; set; } = string.Empty;

    public SpineType CharacterSpineType { get; set; } = SpineType.Character;

    public bool IsSingleCA { get; set; }

    public string LockedAnimation { get; set; } = string.Empty;

    public string SkinName { get; set; } = string.Empty;

    public string OverrideThumbPath { get; set; } = string.Empty;

    public bool CanHoldItemsWithLockedAnimation { get; set; }

    /// <summary>Configs, by index, that force the sitting pose although the animation is no sitting one.</summary>
    public List<int> OverrideToForceToSitIndexs { get; set; } = new();

    public bool IsSittingCA { get; set; }
}
