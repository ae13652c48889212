/*
 * Attaches a species to a thumb, looked up by type through TryGetProperty.
 */
using Trov.Avatars;

namespace Trov.AvatarMaker;

public sealed class AvatarMakerThumbSpineType(SpineType spineType) : AvatarMakerThumbPropertyBase
{
    public SpineType SpineType { get; } = spineType;
}
