using Trov.Avatars;

namespace Trov.Level;

/// <summary>A species and the sizes of it that an area takes.</summary>
public sealed class SpineTypeCondition
{
    public SpineType spineType;
    public List<AvatarSizeType> sizeTypes = new();
}
