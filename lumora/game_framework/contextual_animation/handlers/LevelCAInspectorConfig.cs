using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>
/// A whole handler described by a level's author: the animations offered in menu order, their folder, a locked
/// animation, whether the held item may be the large thumbnail, and a hand each animation forces.
/// </summary>
public sealed class LevelCAInspectorConfig
{
    public string folderName = string.Empty;

    /// <summary>Empty for none.</summary>
    public string lockedAnimation = string.Empty;

    public bool tryUseItemAsMainThumb;

    public List<LevelCAConfig> configs = new();

    /// <summary>Parallel to <see cref="configs"/> by the config's index.</summary>
    public ExtraConfig[] extraConfigs = [];

    public sealed class ExtraConfig
    {
        public AvatarHandType forceHandType;

        public bool HasValues => forceHandType != AvatarHandType.None;
    }
}
