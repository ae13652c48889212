/*
 * Carries a breed string that AvatarMakerThumb.TryGetProperty finds by this type.
 */
namespace Trov.AvatarMaker;

public sealed class AvatarMakerThumbBreed(string breed) : AvatarMakerThumbPropertyBase
{
    public string Breed { get; } = breed;
}
