using System.Numerics;
using Engine;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>A seat's own sitting points per species and size, for seats whose sitters would float or sink at the default point.</summary>
public sealed class LevelPositionPerSpineTypeSitAreaHandler : Component
{
    public List<SpineTypeSitAreaPositionConfig> _configs = new();

    /// <summary>The first entry of the species that lists the size gives its point; (0, 0) and false when none does.</summary>
    public bool TryGetPosition(SpineType spineType, AvatarSizeType sizeType, out Vector2 position) =>
        SpineTypeSitAreaPositionConfig.TryFind(_configs, spineType, sizeType, out position);
}
