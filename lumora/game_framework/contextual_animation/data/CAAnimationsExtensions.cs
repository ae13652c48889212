using Newtonsoft.Json;

namespace Trov.ContextualAnimation;

/// <summary>
/// The extra animations of one handler, in groups that gifts unlock one at a time; a group's place in the list is its
/// level. The asset is named "CAExtensions_" followed by the handler's name.
/// </summary>
public sealed class CAAnimationsExtensions : ILevelCADataAsset
{
    public const string FILE_NAME_PREFIX = "CAExtensions_";

    [JsonProperty("addedCAAnimations")]
    private List<AnimationsGroup> _addedCAAnimations = new();

    public string Name { get; set; } = string.Empty;

    [JsonIgnore]
    public string ResourcePath { get; set; } = string.Empty;

    [JsonIgnore]
    public IReadOnlyList<AnimationsGroup> AddedCAAnimations => _addedCAAnimations;

    /// <summary>The asset's name without its prefix: the name of the handler it extends.</summary>
    public string GetCAHandlerName() => Name.Length > FILE_NAME_PREFIX.Length ? Name[FILE_NAME_PREFIX.Length..] : string.Empty;

    /// <summary>A new list of the configs of the group at <paramref name="level"/>; none, logged, when there is no such group.</summary>
    public List<LevelCAConfig>? GetExtendedAnimations(int level) =>
        TrovUtils.IsValidIndex<AnimationsGroup>(_addedCAAnimations, level) ? new List<LevelCAConfig>(_addedCAAnimations[level].configs) : null;

    public bool TryValidate(out string problem)
    {
        if (_addedCAAnimations is null || _addedCAAnimations.Exists(group => group?.configs is null || Array.Exists(group.configs, config => config is null || !config.IsValid)))
        {
            problem = "every group needs a list of named configs";
            return false;
        }

        problem = string.Empty;
        return true;
    }

    /// <summary>One group of extra animations.</summary>
    public sealed class AnimationsGroup
    {
        public LevelCAConfig[] configs = [];
    }
}
