using System.Numerics;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>Where beings of one species sit or stand on an area, one point per size.</summary>
public sealed class SpineTypeSitAreaPositionConfig
{
    public SpineType spineType;
    public List<SizePosition> configs = new();

    /// <summary>The first entry of the species that lists the size gives its point; (0, 0) and false when none does.</summary>
    public static bool TryFind(List<SpineTypeSitAreaPositionConfig> table, SpineType spineType, AvatarSizeType sizeType, out Vector2 position)
    {
        foreach (var config in table)
        {
            if (config.spineType != spineType)
            {
                continue;
            }

            var entry = config.configs.Find(c => c.sizeType == sizeType);
            if (entry is not null)
            {
                position = entry.position;
                return true;
            }
        }

        position = Vector2.Zero;
        return false;
    }

    /// <summary>One size's point, local to the area.</summary>
    public sealed class SizePosition
    {
        public AvatarSizeType sizeType;
        public Vector2 position;
    }
}
