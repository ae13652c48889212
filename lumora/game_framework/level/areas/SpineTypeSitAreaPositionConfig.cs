using System.Numerics;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>Where beings of one species sit or stand on an area, one point per size.</summary>
public sealed class SpineTypeSitAreaPositionConfig
{
    public SpineType spineType;
    public List<SizePosition> configs = new();

    /// <summary>One size's point, local to the area.</summary>
    public sealed class SizePosition
    {
        public AvatarSizeType sizeType;
        public Vector2 position;
    }
}
