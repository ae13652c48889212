using System.Numerics;
using Engine;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>A drop area's table of points per species and size, for beings put on it.</summary>
public sealed class LevelPositionPerSpineTypeSingleItemDropAreaHandler : Component
{
    public List<SpineTypeSitAreaPositionConfig> _configs = new();

    /// <summary>Scene data: the points serve only while a drop-area animation plays.</summary>
    public bool _useOnlyWithDropAreaCA;

    public bool UseOnlyWithDropAreaCA => _useOnlyWithDropAreaCA;

    /// <summary>The first entry of the species that lists the size gives its point; (0, 0) and false when none does.</summary>
    public bool TryGetPosition(SpineType spineType, AvatarSizeType sizeType, out Vector2 position) =>
        SpineTypeSitAreaPositionConfig.TryFind(_configs, spineType, sizeType, out position);
}
