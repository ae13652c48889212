/*
 * Attaches a size to a thumb, looked up by type through TryGetProperty.
 */
using Trov.Avatars;

namespace Trov.AvatarMaker;

public sealed class AvatarMakerThumbSizeType(AvatarSizeType sizeType) : AvatarMakerThumbPropertyBase
{
    public AvatarSizeType SizeType { get; } = sizeType;
}
